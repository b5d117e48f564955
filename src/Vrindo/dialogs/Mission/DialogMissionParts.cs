using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;

namespace Vrindo.Dialogs;

/// <summary>The nodes of the mission that its rules fill.</summary>
public sealed record DialogMissionParts(Sprite missionImage, Label missionName);
