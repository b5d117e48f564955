using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

/// <summary>The medals in level order (entry i is level i + 1's); each has child [0] an image and child [1] a label.</summary>
public sealed record DialogMedalsParts(IReadOnlyList<Node> medals);
