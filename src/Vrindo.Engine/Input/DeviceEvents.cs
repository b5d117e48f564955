namespace Vrindo.Engine.Input;

/// <summary>The window's input events in the order they happened, kept until the next frame turns
/// them into fingers and keys. However quickly a click or a key tap comes and goes, it is delivered.</summary>
public sealed class DeviceEvents
{
    private readonly Queue<DeviceEvent> events = new();
    private readonly MouseTouchMapper mouse = new();

    public int Count => events.Count;

    public void Add(DeviceEvent e) => events.Enqueue(e);

    /// <summary>Hands every queued event to the scene's input, in order; the scene spreads what one
    /// frame cannot show (a press and release of one finger) over the following frames.</summary>
    public void Flush(InputState input)
    {
        while (events.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case DeviceEventKind.ButtonDown:
                    input.Hover(e.Position);
                    mouse.Press(e.Button, input, e.Position);
                    break;
                case DeviceEventKind.ButtonUp:
                    input.Hover(e.Position);
                    mouse.Release(e.Button, input, e.Position);
                    break;
                case DeviceEventKind.PointerMoved:
                    input.Hover(e.Position);
                    mouse.Move(input, e.Position);
                    break;
                case DeviceEventKind.KeyDown:
                    input.KeyPressed(e.Key);
                    break;
                case DeviceEventKind.KeyUp:
                    input.KeyReleased(e.Key);
                    break;
            }
        }
    }
}
