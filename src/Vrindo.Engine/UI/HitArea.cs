using Vrindo.Engine.Core;

namespace Vrindo.Engine.UI;

/// <summary>An invisible rectangle that stops pointer hits (a modal shade, a button without a picture).</summary>
public sealed class HitArea : Component
{
}
