using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses;

/// <summary>
/// One fight against the boss of a slot, won when all its bodies have fallen. Fight, bodies and scripts are made afresh each time,
/// and whatever is added to this node goes with it, so nothing needs resetting; only the stop flags that a body's form keeps from
/// one fight to the next outlive it (<see cref="StandingForms"/>).
/// </summary>
public sealed class BossFight(GameScene scene, Challenge slot, BossRow firstBody) : Node, IStageFight
{
    private const float ResultDelay = 0.75f;

    /// <summary>What a win pays at once; the counters show it as its icons land, with the result.</summary>
    private static readonly Currency[] Prizes = [Currency.Ruby, Currency.Emerald];

    private readonly List<BossCtrl> bodies = [];
    private int arrivalsToCome;
    private bool resultShown;

    /// <summary>Every body that has entered, in that order, fallen or not.</summary>
    public IReadOnlyList<BossCtrl> Bodies => bodies;

    public bool IsWon { get; private set; }

    /// <summary>Neither won, lost nor given up.</summary>
    public bool IsUndecided => IsRunning && !IsWon;

    /// <summary>No body stands, and none is on its way.</summary>
    public bool AllHaveFallen => arrivalsToCome == 0 && bodies.TrueForAll(body => body.isDie);

    public DefenceStrength? Defence => null;

    public int Background => slot.Background;

    private bool IsRunning => scene.Stage.Fight == this;

    /// <summary>Brings a body in with its feet on the ground.</summary>
    /// <param name="form">Which of the fight's bodies it is, the same in every fight; see <see cref="BossCtrl.Form"/>.</param>
    public BossCtrl Enter(BossRow row, float x, int form = BossCtrl.FirstForm)
    {
        var body = new BossCtrl(scene, this, row, form) { Position = new Vector2(x, StageLayout.GroundY) };
        bodies.Add(body);
        Add(body).Begin();
        return body;
    }

    /// <summary>Runs something that brings bodies in a while from now, unless the fight has ended. Until then it cannot be won.</summary>
    public void EnterLater(float seconds, Action enter)
    {
        arrivalsToCome++;
        this.After(seconds, () =>
        {
            arrivalsToCome--;
            if (IsUndecided)
            {
                enter();
            }
        });
    }

    /// <summary>Pays at once and shows the result a moment later. A script calls this to win while bodies still stand.</summary>
    public void Win(BossCtrl last)
    {
        if (!IsUndecided)
        {
            return;
        }

        IsWon = true;
        if (!last.Row.PlayerKeepsThrowing)
        {
            scene.Player.BattleCheck(false);
        }

        var winnings = scene.Bosses.Win(slot);
        foreach (var currency in Prizes)
        {
            scene.FlyIns.Await(currency);
        }

        this.Start(GameEndCoroutine(last, winnings));
    }

    public void OnSpawnLine()
    {
        Order = DrawOrder.Enemies - 1;
        scene.World.Add(this);
        Enter(firstBody, firstBody.StartX).ShowOnHud();
    }

    public void OnStopLine()
    {
        foreach (var script in bodies.SelectMany(body => body.Scripts).Where(script => script.Active).ToArray())
        {
            script.OnStopLine();
        }
    }

    public void OnPlayerFell() => scene.Bosses.GiveUpButtonClick();

    public void OnLeft()
    {
        foreach (var script in bodies.SelectMany(body => body.Scripts).Where(script => script.Active).ToArray())
        {
            script.OnFightLeft();
        }
    }

    public void TearDown()
    {
        // A win left before its result sends no icons, so its counters show what it paid now.
        if (IsWon && !resultShown)
        {
            foreach (var currency in Prizes)
            {
                scene.FlyIns.Reveal(currency);
            }
        }

        Destroy();
        scene.Hud.Monster.Hide();
    }

    private IEnumerator<Wait> GameEndCoroutine(BossCtrl last, Winnings winnings)
    {
        yield return ResultDelay;
        if (!IsRunning)
        {
            yield break;
        }

        resultShown = true;

        scene.Effects.ClearParticleFunction();
        foreach (var currency in Prizes)
        {
            scene.FlyIns.Create(currency, last.Centre);
        }

        scene.Hud.Monster.Empty();
        scene.Bosses.ShowResult(slot, winnings);
        scene.Bosses.GiveUp();

        // The stage and wave take the place of "BOSS" at once, while the screen is still fading out.
        scene.Stage.StageWaveFunction();
        scene.Player.MapMove();
        scene.monsterSp.DespawnAll();
    }
}
