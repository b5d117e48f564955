using Vrindo.Engine.Core;
using Vrindo.Engine.Tasks;

namespace Vrindo.Game;

/// <summary>Runs its responses when its event is raised, after <see cref="_delay"/> seconds when that is
/// not 0. It listens only while enabled on an active node.</summary>
public sealed class GameEventListener : Component
{
    public GameEvent? _gameEvent;

    public List<Action> _responses = new();

    /// <summary>Seconds of engine time between the event and the responses.</summary>
    public float _delay;

    public GameEventListener() { }

    public GameEventListener(GameEvent gameEvent, float delay, params Action[] responses)
    {
        _gameEvent = gameEvent;
        _delay = delay;
        _responses.AddRange(responses);
    }

    protected override void OnEnable() => _gameEvent?.Register(this);

    protected override void OnDisable() => _gameEvent?.DeRegister(this);

    protected override void OnDestroy() => _gameEvent?.DeRegister(this);

    public void RaiseEvent()
    {
        if (_delay != 0) StartTask(Wait.Then(_delay, Respond));
        else Respond();
    }

    private void Respond()
    {
        foreach (var response in _responses.ToArray()) response();
    }
}
