using System.Numerics;
using Vrindo.FallingEggs;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs;

/// <summary>One falling egg of the egg rain, taken from the pool: a normal egg of the level's theme, a bad
/// egg, a super egg or a time egg. It falls at a steady speed and returns to the pool once it is well
/// below the screen, or when it is tapped.</summary>
public sealed class EggRainItem : FallingEgg
{
    public const float TIME_EGGS_MAX_TIME = 5.0f;

    /// <summary>World units per second.</summary>
    public float fallingSpeed = 3;

    /// <summary>Draws above this (of 0 to 100) are bad eggs.</summary>
    public int badEggChance = 35;

    public bool timeEgg;
    public string timeEggSkin = "time_egg";

    public DialogEggRainGame round = null!;

    public EggRainItem() => deathEffectTag = "EggTheme1DeadEffect";

    public override void OnObjectSpawn()
    {
        TakeScreenPos();
        var random = Engine.Platform.Device.Random;
        var a = random.Next(0, 101);
        if (a > badEggChance)
        {
            SetKind(bad: true, super: false, time: false, badEggSkin, "BadEggDeadEffect");
        }
        else
        {
            var b = random.Next(0, 101);
            if (b <= 5 && DialogEggRainGame.timeEggsCounter > 0)
            {
                DialogEggRainGame.timeEggsCounter -= 1;
                SetKind(bad: false, super: false, time: true, timeEggSkin, "TimeEggDeadEffect");
            }
            else if (b is >= 6 and <= 29 && DialogEggRainGame.superEggCounter > 0)
            {
                DialogEggRainGame.superEggCounter -= 1;
                SetKind(bad: false, super: true, time: false, superEggSkin, "SuperEggDeadEffect");
            }
            else
            {
                var data = GameData.current;
                SetKind(bad: false, super: false, time: false, MainController.EggPicture(data.currentLevel.GetEggTheme(), 1),
                    "EggTheme" + data.level + "DeadEffect");
            }
        }
        body.Velocity = new Vector2(0, -fallingSpeed);
    }

    private void SetKind(bool bad, bool super, bool time, string skin, string effect)
    {
        SetBadEgg(bad);
        SetSuperEgg(super);
        SetTimeEgg(time);
        SetLook(skin, effect);
    }

    public void SetTimeEgg(bool value) => timeEgg = value;

    public static int GetEggScore()
    {
        var level = GameData.current.level;
        return level is >= 2 and <= 12 ? 10 * level : 10;
    }

    // The body falls at its own velocity (set at spawn, with gravity off); here only the way out is checked.
    protected override void FixedUpdate(float dt) => CheckPositionInGameArea();

    public override void OnEggClick()
    {
        eggScore = GetEggScore();
        var audio = AudioManager.instance;
        if (badEgg)
        {
            audio?.PlaySound("egg_falling_breaking", true);
            eggScore /= 2;
            DialogEggRainGame.score = Math.Max(0, DialogEggRainGame.score - eggScore);
        }
        else if (superEgg)
        {
            audio?.PlaySound("win_coin", true);
            DialogEggRainGame.superEggsCollected += 1;
        }
        else if (timeEgg)
        {
            audio?.PlaySound("win_coin", true);
            DialogEggRainGame.timeEggsCollected += 1;
            DialogEggRainGame.eggRaintTimer += TIME_EGGS_MAX_TIME;
        }
        else
        {
            audio?.PlaySound("win_coin", true);
            DialogEggRainGame.score += eggScore;
        }
        Burst();
        round.OnEggTapped(this);
    }
}
