/*
 * Builds a button for one entry whose look follows its state: ready and unlocked it can be
 * pressed, resting it shows its cooldown, locked it shows the cover. Presses go to the manager,
 * while readiness and cooldown come from the list that holds the tile.
 */
using Whirlway.Game.Bosses.Lists;

namespace Whirlway.Game.Bosses.Views;

/// <summary>An entry at a glance: its portrait and place, under a clock while it rests.</summary>
public sealed class ChallengeTile : Button
{
    public const float Height = 150;

    public ChallengeTile(Box box, ChallengeManager list, ChallengeList shown, Challenge entry)
        : base(list.ButtonOf(entry), box, Skin.Green, () => list.Press(entry))
    {
        this.InteractableWhen(() => shown.ShowsReady(entry) && list.IsUnlocked(entry));
        Face.Add(new Image(Top.Inset(12), entry.Portrait));
        // The unlock test keeps the clock off a locked entry, so pill and cover do not show
        // together.
        var resting = Face.Add(new Frame(Top.Inset(8).CutBottom(42), Skin.Pill))
            .ShowWhen(() => !shown.ShowsReady(entry) && list.IsUnlocked(entry));
        resting.Add(new Label(resting.Area, TextStyle.Light.Sized(28), () => Figures.MinutesAndSeconds(shown.Cooldown(entry))));
        Add(new LockCover(Area).ShowWhen(() => !list.IsUnlocked(entry)));
        Add(new Label(new Box(10, 4, 60, 40), TextStyle.Light.Sized(30).Aligned(Align.Left)) { Text = entry.Position.Plain() });
    }
}
