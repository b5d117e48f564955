namespace Vrindo.Game;

/// <summary>A scene event: the listeners registered with it, each raised once per <see cref="Invoke"/>.
/// The scene builder makes one per event and hands it to whoever raises or listens.</summary>
public sealed class GameEvent
{
    private readonly List<GameEventListener> listeners = new();

    public GameEvent(string name = "")
    {
        Name = name;
    }

    public string Name { get; }

    public int ListenerCount => listeners.Count;

    public void Register(GameEventListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void DeRegister(GameEventListener listener) => listeners.Remove(listener);

    public void Invoke()
    {
        // A response may register or deregister listeners: raise the ones present now.
        foreach (var listener in listeners.ToArray()) listener.RaiseEvent();
    }

    public override string ToString() => Name;
}
