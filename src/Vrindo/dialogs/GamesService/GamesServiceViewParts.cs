using Vrindo.Engine.Core;
using Vrindo.Engine.UI;

namespace Vrindo.Services;

/// <summary>The pieces of the games service's panel that the view fills and drives.</summary>
public sealed record GamesServiceViewParts(Node Root, LocalizedLabel Title, LocalizedLabel Status, ScrollList List, Button CloseButton);
