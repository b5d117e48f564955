using System.Collections;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>The bomb drop: the bomb button drops one of the record's bombs on the egg; once it has
/// exploded, 25,000 of the egg's hits are gone. The main screen is in its bomb mode meanwhile.</summary>
public sealed class BombDrop(MainController main)
{
    public BombController controller = null!;

    /// <summary>How long the explosion effect lasts before its copy is removed.</summary>
    public float explosionLifetime = 1.2f;

    /// <summary>The bomb button: one bomb at a time; with none left, the shop opens.</summary>
    public void Choose()
    {
        if (main.isBombFalling) return;
        if (GameData.current.bombs <= 0)
        {
            main.dialogShop?.ShowPanel();
            return;
        }
        GameData.UseBomb();
        Fall();
    }

    public void Fall()
    {
        main.isBombFalling = true;
        main.equipmentContainer.SetActive(false);
        controller.CreateBombItem();
        AudioManager.instance?.PlaySound("bomb_fall", true);
    }

    /// <summary>The bomb touched the egg: the explosion shows and shakes the camera, the hits follow.</summary>
    public void Fell()
    {
        if (main.effects.Count > 0)
        {
            var effect = main.effects[0](main.Node.Position);
            effect.After(explosionLifetime, effect.Destroy);
        }
        main.cameraShake.Shake(0.5f, 0.05f);
        Exploded(0.1f);
    }

    public void Exploded(float time) => main.Node.StartTask(RaiseAfter(time));

    private IEnumerator RaiseAfter(float time)
    {
        yield return Engine.Tasks.Wait.Seconds(time);
        main._onBombExploded.Invoke();
    }

    /// <summary>After the explosion: the tool is back, the hits are taken and the egg shows its stage.</summary>
    public void Land()
    {
        main.isBombFalling = false;
        main.equipmentContainer.SetActive(GameData.current.currentEquipment != Constants.EQ_HAND);
        AudioManager.instance?.PlaySound("bomb25k", true);
        var data = GameData.current;
        data.hits = Math.Max(0, data.hits - Bomb.baseDamage);
        GameData.Save();
        main.CheckImageState(data.hits);
        main.DisplayHitsText();
        main.UpdateBombText();
    }
}
