using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>Runs its responses when its event is raised, after <see cref="_delay"/> seconds when that is
/// not 0. It listens from its creation until it is destroyed, shown or not.</summary>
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
        gameEvent.Register(this);
    }

    // A listener whose event was set after it was made registers when it first wakes.
    protected override void Awake() => _gameEvent?.Register(this);

    protected override void OnDestroy() => _gameEvent?.DeRegister(this);

    public void RaiseEvent()
    {
        // The wait is the scene's, not a task of the node, so a hidden listener still answers.
        if (_delay != 0 && Node?.Scene is { } scene) scene.Tweens.Delay(this, _delay, Respond);
        else Respond();
    }

    private void Respond()
    {
        foreach (var response in _responses.ToArray()) response();
    }
}
