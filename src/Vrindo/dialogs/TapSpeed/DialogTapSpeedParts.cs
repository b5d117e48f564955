using Vrindo.Engine.UI;

namespace Vrindo.Dialogs;

/// <summary>The nodes of the tap-speed warning that its rules bind.</summary>
public sealed record DialogTapSpeedParts(Button okButton);
