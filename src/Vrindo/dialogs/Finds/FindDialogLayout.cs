using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Dialogs.Finds;

/// <summary>The one layout of the two finds: a shining picture, a line, the number found and an OK
/// button. Each find gives only its differences.</summary>
public static class FindDialogLayout
{
    /// <param name="Name">The dialog's node name.</param>
    /// <param name="NumberName">The number's label, named after its member.</param>
    public sealed record Look(string Name, string TitleKey, string PictureName, string Picture, float PictureY, float SunburstSize,
        float SunburstAlpha, string TextKey, float TextY, float TextHeight, float TextSize, string NumberName, Rgba NumberColor);

    public static (DialogLayout.Parts parts, Label number, Button ok) Build(Node dialogs, Look look)
    {
        var parts = DialogLayout.Build(dialogs, look.Name, new Vector2(860, 980), look.TitleKey, closeButton: true);
        var box = parts.Box;
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, look.PictureY), new Vector2(look.SunburstSize, look.SunburstSize)).Alpha = look.SunburstAlpha;
        UiKit.Picture(box, look.PictureName, look.Picture, new Vector2(0, look.PictureY), new Vector2(250, 296));
        UiKit.Text(box, "Text", new Vector2(0, look.TextY), new Vector2(740, look.TextHeight), "", look.TextSize, Palette.Navy, key: look.TextKey, wrap: true);
        var number = UiKit.Text(box, look.NumberName, new Vector2(0, 210), new Vector2(600, 120), "", 100, look.NumberColor, outline: 9);
        number.OutlineColor = Palette.Outline;
        number.Shadow = true;
        var ok = UiKit.PillButton(box, "okButton", new Vector2(0, 370), new Vector2(440, 150), "orange", "ui_ok", fontSize: 64);
        return (parts, number, ok);
    }
}
