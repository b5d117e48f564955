using Vrindo.Engine.UI;

namespace Vrindo.Dialogs;

/// <summary>The nodes of the egg-hit find that its rules fill.</summary>
public sealed record DialogEggHitFoundParts(Label eggHitFoundText, Button okButton);
