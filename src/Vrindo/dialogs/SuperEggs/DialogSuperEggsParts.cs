using Vrindo.Engine.UI;

namespace Vrindo.Dialogs;

/// <summary>The nodes of the super-egg balance that its rules fill.</summary>
public sealed record DialogSuperEggsParts(Label superEggsText, Button leaderboardButton);
