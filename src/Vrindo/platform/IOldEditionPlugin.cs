namespace Vrindo.Platform;

/// <summary>The calls the earlier native edition's plugin answers: that edition's progress.</summary>
public interface IOldEditionPlugin
{
    int GetHitsNative();

    int GetLevelNative();

    int GetBombCountNative();

    string GetCurrentThemeNative();

    string GetCurrentEquipmentNative();
}
