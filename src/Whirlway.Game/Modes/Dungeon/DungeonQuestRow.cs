namespace Whirlway.Game.Modes.Dungeon;

/// <summary>The floor quest's name, gauge and claim button. Holding the button goes on claiming.</summary>
public sealed class DungeonQuestRow : Frame
{
    public const float Height = 124;

    /// <summary>A held claim repeats from a tenth of a second after the press, every tenth of a second.</summary>
    private const float RepeatSeconds = 0.1f;

    public DungeonQuestRow(Box box, DungeonStageManager scene)
        : base(box, Skin.Row)
    {
        Anchor = Anchor.Bottom;
        var quest = scene.Quest;
        var room = Area.Inset(14, 12);
        Add(new Image(room.CutLeft(72, 12), "icons/quest"));
        var buttonBox = room.CutRight(200, 16);
        Add(new PriceButton(nameof(quest.BestStageCountQuestButton), buttonBox, Reward, Claim) { RepeatEvery = RepeatSeconds, RepeatDelay = 0 });
        Add(new Label(room.CutTop(50), TextStyle.Heading.Sized(32), Title));
        Add(new Bar(room, Palette.Gold, () => (float)quest.Progress / quest.Target, Count));

        string Title() => quest.IsFinished ? scene.Text["FloorQuestDone"] : scene.Text["FloorQuest", quest.Target];

        string Count() => $"{(quest.IsFinished ? quest.Target : quest.Progress)} / {quest.Target}";

        PriceTag Reward() => new(Currency.Diamond.Icon, DungeonQuestManager.Reward.Plain(), quest.CanClaim);

        void Claim()
        {
            if (quest.BestStageCountQuestButton())
            {
                scene.FlyIns.Create(Currency.Diamond, this);
            }
        }
    }
}
