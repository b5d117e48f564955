using Vrindo.Engine.Core;

namespace Vrindo.Engine.UI;

/// <summary>Groups an interface subtree: its opacity (the node's alpha), whether its buttons respond and
/// whether it stops pointer hits at all.</summary>
public sealed class OpacityGroup : Component
{
    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IsInteractable
    {
        get
        {
            for (var n = Node; n != null; n = n.Parent)
                if (n.GetComponent<OpacityGroup>() is { Interactable: false }) return false;
            return true;
        }
    }
}
