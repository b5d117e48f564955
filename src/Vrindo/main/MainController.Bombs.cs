using System.Collections;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>Bombs: dropped by the bomb button, set off by the egg, 25,000 hits once they have exploded.</summary>
public sealed partial class MainController
{
    public BombController bombController = null!;

    /// <summary>How long the explosion effect lasts before its copy is removed.</summary>
    public float explosionLifetime = 1.2f;

    public void OnChooseBomb()
    {
        if (isBombFalling) return;
        if (GameData.current.bombs <= 0)
        {
            dialogShop?.ShowPanel();
            return;
        }
        GameData.UseBomb();
        FallBomb();
    }

    public void FallBomb()
    {
        isBombFalling = true;
        equipmentContainer.SetActive(false);
        bombController.CreateBombItem();
        AudioManager.instance?.PlaySound("bomb_fall", true);
    }

    public void BombFell()
    {
        if (effects.Count > 0)
        {
            var effect = effects[0](Node.Position);
            effect.After(explosionLifetime, effect.Destroy);
        }
        cameraShake.Shake(0.5f, 0.05f);
        BombExploded(0.1f);
    }

    public void BombExploded(float time) => Node.StartTask(RaiseAfter(time));

    private IEnumerator RaiseAfter(float time)
    {
        yield return Engine.Tasks.Wait.Seconds(time);
        _onBombExploded.Invoke();
    }

    public void DefaultEggPosition()
    {
        isBombFalling = false;
        equipmentContainer.SetActive(GameData.current.currentEquipment != Constants.EQ_HAND);
        AudioManager.instance?.PlaySound("bomb25k", true);
        var data = GameData.current;
        data.hits = Math.Max(0, data.hits - Bomb.baseDamage);
        GameData.Save();
        CheckImageState(data.hits);
        DisplayHitsText();
        UpdateBombText();
    }
}
