namespace Vrindo.Engine.Platform;

/// <summary>Game-wide values kept as one object per scene context, so a controller names its values
/// once in a plain class and reads them as <c>GameWide.Of&lt;State&gt;().score</c> instead of writing a
/// static forwarding property per value. Each test's scene gets fresh ones.</summary>
public static class GameWide
{
    /// <summary>The current context's instance of T, made with its defaults on first use.</summary>
    public static T Of<T>() where T : class, new() => SceneContext.Current.Services.GetOrAdd(static () => new T());
}
