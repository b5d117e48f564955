using Vrindo.Engine.UI;

namespace Vrindo.Dialogs;

/// <summary>The nodes of the super-egg find that its rules fill.</summary>
public sealed record DialogSuperEggFoundParts(Label eggsFoundText, Button okButton);
