namespace Vrindo.MiniGame;

/// <summary>A game's card on the hub: the button's node name, its name and one-line texts (string
/// keys) and the colour of its name banner.</summary>
public sealed record HubCard(string ButtonName, string NameKey, string DescriptionKey, string Style);
