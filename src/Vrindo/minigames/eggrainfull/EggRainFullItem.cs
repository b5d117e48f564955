using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.FallingEggs;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>One falling egg of Egg Rain Full, reused from the pool: a normal egg worth points, a bad egg
/// that costs some, or a super egg to keep. It falls at the game's speed while the game runs and a
/// normal egg that reaches the loss line costs a life, once.</summary>
public sealed class EggRainFullItem : FallingEgg
{
    public const string NormalEggPicture = "Themes/theme1_state_1";

    /// <summary>The game's bad-egg threshold when this egg spawned.</summary>
    public float badEggChance;

    /// <summary>World units per second, the game's speed, taken every frame.</summary>
    public float fallingSpeed = EggRainFull.START_SPEED;

    /// <summary>The game's time in play when this egg spawned.</summary>
    public float currentGamingTime;

    /// <summary>Engine time when this object last became a super egg or had that timer put back; kept across reuses.</summary>
    public float lastSpawnSuperEgg;

    public bool hasCollidedWithTrigger;

    public EggRainFull controller = null!;

    private static EggRainFullValues values => EggRainFull.values;

    private static Random Random => Engine.Platform.Device.Random;

    private float Now => Scene.Time.TimeF;

    public override void OnObjectSpawn()
    {
        hasCollidedWithTrigger = false;
        TakeScreenPos();
        currentGamingTime = controller.GetCurrentGamingTime();
        // This draw only holds back this object's next super egg.
        if (currentGamingTime > 10)
        {
            var r1 = Random.Next(5, 12);
            if (Now - lastSpawnSuperEgg > r1 && Random.NextDouble() < 0.02) lastSpawnSuperEgg = Now;
        }
        badEggChance = controller.GetBadChance();
        // Every egg of the first second of each six-second block makes bad eggs rarer.
        if ((int)currentGamingTime % 6 == 0) controller.AddBadChance(0.3f);
        var a = Random.Next(0, 101);
        if (badEggChance < a)
        {
            SetKind(bad: true, super: false, badEggSkin, EggRainFull.BadEggBurstTag);
            return;
        }
        var b = Random.Next(0, 101);
        if (currentGamingTime > 10)
        {
            var c = Random.Next(7, 18);
            if (b is >= 4 and <= 14 && Now - lastSpawnSuperEgg > c && values.superEggCounter >= 1)
            {
                values.superEggCounter -= 1;
                lastSpawnSuperEgg = Now;
                SetKind(bad: false, super: true, superEggSkin, EggRainFull.SuperEggBurstTag);
                return;
            }
        }
        SetKind(bad: false, super: false, NormalEggPicture, EggRainFull.NormalEggBurstTag);
    }

    private void SetKind(bool bad, bool super, string skin, string burst)
    {
        SetBadEgg(bad);
        SetSuperEgg(super);
        SetLook(skin, burst);
    }

    /// <summary>Points of a normal egg: twice the level from 2 to 12, else 2 (level 13 and above too).</summary>
    public static int GetEggScore()
    {
        var level = GameData.current.level;
        return level is >= 2 and <= 12 ? 2 * level : 2;
    }

    protected override void Update(float dt) => fallingSpeed = controller.GetCurrentSpeed();

    // Moved by velocity, as a kinematic body: no two eggs ever make a contact. It hangs still while the game is not running.
    protected override void FixedUpdate(float dt)
    {
        if (controller.GetGameState() != EggRainFull.GameState.Running)
        {
            body.Velocity = Vector2.Zero;
            return;
        }
        body.Velocity = new Vector2(0, -fallingSpeed);
        if (!hasCollidedWithTrigger && ReachesLossLine()) OnLossLine();
        CheckPositionInGameArea();
    }

    private readonly List<Collider> underfoot = new();

    // The lowest point of the egg is the first to enter the line's trigger: the trigger is asked there,
    // every step, without a contact made and dropped for each egg.
    private bool ReachesLossLine()
    {
        if (PhysicsWorld.For(Node) is not { } physics) return false;
        physics.OverlapPointAll(Node.Position - new Vector2(0, FallingEggPool.EggRadius), underfoot);
        foreach (var collider in underfoot)
            if (collider.IsTrigger && collider.Node.Tag == EggRainFull.DeadTriggerTag) return true;
        return false;
    }

    /// <summary>The egg has reached the loss line: a normal egg costs a life, and no egg costs one twice.</summary>
    public void OnLossLine()
    {
        if (hasCollidedWithTrigger || controller.GetGameState() != EggRainFull.GameState.Running) return;
        hasCollidedWithTrigger = true;
        if (!badEgg && !superEgg) controller.OnEggLost();
    }

    public override void OnEggClick()
    {
        eggScore = GetEggScore();
        var audio = AudioManager.instance;
        if (badEgg)
        {
            audio?.PlaySound("egg_falling_breaking", true);
            var penalty = eggScore / 2;
            values.score = Math.Max(0, values.score - penalty);
            controller.RefreshScoreUI();
        }
        else if (superEgg)
        {
            audio?.PlaySound("egg_rain_2", true);
            values.superEggsCollected += 1;
        }
        else
        {
            audio?.PlaySound("egg_rain_tap", true);
            values.goodEggsCollected += 1;
            values.score += eggScore;
            controller.RefreshScoreUI();
        }
        Burst();
        controller.OnEggTapped(this);
    }

}
