namespace Whirlway.Game.Board;

/// <summary>Crafting: stored crafts that refill with time, and the skills that decide what level a craft becomes.</summary>
public sealed class BoomerangCreate(GameScene scene, MergeBoard board) : Node
{
    /// <summary>Seconds between two presses of a held craft button, and of the one that burning presses.</summary>
    public const float RepeatSeconds = 0.1f;

    private const int BurningLeap = 4;
    private const int DoubleCraftArtifact = 5;
    private const float FlightSeconds = 0.5f;

    /// <summary>A new boomerang cannot be picked up or merged with until it has left the craft point.</summary>
    private const float UntouchableSeconds = 0.1f;
    private const float BurningCheckSeconds = 1;

    private Routine burningPresses;

    public event Action<CraftRefusal>? Refused;

    /// <summary>Burning has just raised a craft's level.</summary>
    public event Action? BurningLeapt;

    /// <summary>How far the next stored craft has come back.</summary>
    public Countdown Refill { get; } = new();

    public bool Burning => Data.burningSkillTime >= 1;

    public int StoredCap => scene.Stats.create[Data.createLevel];

    private DataManager Data => scene.Data;

    /// <summary>The chance, in percent, that a skill's success gives four levels more: none outside burning.</summary>
    private float BurningChance => Burning ? scene.Stats.burningSkill[Data.burningSkillLevel] : 0;

    /// <summary>A press of the craft button.</summary>
    public void BoomerangCreateButton()
    {
        if (board.Room > 0 && (Burning || Data.createCount >= 1))
        {
            BoomerangCreatePublicFunction();
        }
        else if (!Burning)
        {
            var full = board.Room <= 0;
            scene.Notice.NoticeMessageCoroutine(full ? scene.Text["PurchaseNinjaStar"] : scene.Text["NoShurikenCount"]);
            Refused?.Invoke(full ? CraftRefusal.BoardFull : CraftRefusal.NoCraftStored);
        }
    }

    /// <summary>The auto-craft item's craft, which an artifact can make two; false if it could not be made.</summary>
    public bool BoomerangCreateFunction()
    {
        var possible = Math.Min(Data.createCount, board.Room);
        if (Data.autoCreateLevel < 1 || possible < 1)
        {
            return false;
        }

        var wanted = scene.Dice.Below(100) < 2 * Data.artifact[DoubleCraftArtifact] ? 2 : 1;
        for (var made = 0; made < Math.Min(wanted, possible); made++)
        {
            BoomerangCreatePublicFunction();
        }

        return true;
    }

    /// <summary>Puts a boomerang of a given level on the board as if it had been crafted, room or no room.</summary>
    public void BoomerangBuyFunction(int level)
    {
        scene.Audio.CreateSoundPlay();
        Counts.Add(ref Data.produceCount);
        Counts.Add(ref Data.produceCountQuest);
        var piece = board.Place(level, new Vector2(0, board.Bounds.Bottom - 0.6f));
        piece.Collider!.Enabled = false;
        piece.After(UntouchableSeconds, () => piece.Collider!.Enabled = true);
        piece.FlyTo(board.Bounds.LandingPoint(scene.Dice), FlightSeconds);
        piece.Body.RotateTo(360, FlightSeconds);
        board.See(level);
    }

    protected override void OnStart()
    {
        this.Start(CooltimeCoroutine());
        this.Every(BurningCheckSeconds, BoomerangBurningCoroutine);

        // Time away ends them, as it ends a hold; the next check starts them again.
        scene.Resumed += () => burningPresses.Stop();
    }

    /// <summary>
    /// Once a second, from the start, burning's presses of the craft button are switched on or off. Once on, they keep their own
    /// pace until a check finds burning over, so a burning that has just begun waits for the next check.
    /// </summary>
    private void BoomerangBurningCoroutine()
    {
        if (Data.burningSkillTime > 0)
        {
            burningPresses = burningPresses.Running ? burningPresses : this.Every(RepeatSeconds, BoomerangCreateButton);
        }
        else
        {
            burningPresses.Stop();
        }
    }

    private void BoomerangCreatePublicFunction()
    {
        Data.createCount -= Burning ? 0 : 1;
        BoomerangBuyFunction(RollLevel());
    }

    /// <summary>The best skill is tried first; the first to succeed gives its own number as the level.</summary>
    private int RollLevel()
    {
        for (var skill = Data.createSkillLevel.Count; skill >= 1; skill--)
        {
            if (scene.Dice.Between(0, 100) >= scene.Stats.createSkill[Data.createSkillLevel[skill]])
            {
                continue;
            }

            // The burning roll is made outside burning too, against no chance, so that a seed draws alike either way.
            if (scene.Dice.Between(0, 100) < BurningChance)
            {
                BurningLeapt?.Invoke();
                return skill + BurningLeap;
            }

            return skill;
        }

        return 0;
    }

    private IEnumerator<Wait> CooltimeCoroutine()
    {
        while (true)
        {
            if (Data.createCount >= StoredCap)
            {
                yield return 0.3f;
                continue;
            }

            yield return Refill.Begin(Loop, scene.Stats.time[Data.timeLevel]);
            Data.createCount += Data.createCount < StoredCap ? 1 : 0;
        }
    }
}
