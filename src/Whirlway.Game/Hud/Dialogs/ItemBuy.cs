namespace Whirlway.Game.Hud.Dialogs;

/// <summary>The numbered dialog: a code gives the text, and the feature that owns the code says what OK does.</summary>
public sealed class ItemBuy : Popup
{
    private readonly DataManager data;
    private readonly Localizer text;
    private readonly Dictionary<int, Action> actions = [];
    private string message = "";
    private int showings;

    public ItemBuy(GameSession game)
        : base(900, 600, () => game.Text["DialogTitle"])
    {
        (data, text) = (game.Data, game.Text);
        Active = false;
        var body = Body;
        var buttons = body.CutBottom(110, 12);
        Sheet.Add(new Label(body, TextStyle.Body, () => message));
        Sheet.Add(new Button("ItemUiSetActiveFalse", buttons.Column(0, 2, 40), Skin.Violet, Close))
            .WithCaption(() => game.Text["ButtonCancel"], 40)
            .ShowWhen(() => IsQuestion);
        var okBox = buttons.Column(1, 2, 40);
        Sheet.Add(new Button(nameof(ItemBuyButton), okBox, Skin.Green, ItemBuyButton))
            .WithCaption(() => game.Text["ButtonOk"], 40)
            .Bind(ok => ok.X = IsQuestion ? okBox.X : buttons.Centre.X - okBox.Width / 2);
        On(DialogCodes.Quit, game.Quit);
    }

    public bool IsOpen => Active;

    /// <summary>The code now showing, if any.</summary>
    public int? Showing => IsOpen ? data.currentItemNum : null;

    private bool IsQuestion => actions.ContainsKey(data.currentItemNum);

    /// <summary>Says what OK does for a code. Each code has one owner.</summary>
    public void On(int code, Action action) => actions.Add(code, action);

    /// <summary>
    /// Shows a code; the last call wins. Some texts name an <paramref name="amountShown"/>. The message is written as the
    /// dialog opens, and keeps the values of that moment.
    /// </summary>
    public void ItemBuyFunction(int code, long amountShown = 0)
    {
        data.currentItemNum = code;
        message = DialogTable.Text(code, text, data, amountShown);
        showings++;
        Restart();
        Shown?.Invoke(code);
    }

    /// <summary>A code has been shown.</summary>
    public event Action<int>? Shown;

    public void ItemBuyButton()
    {
        var answered = showings;
        actions.GetValueOrDefault(data.currentItemNum)?.Invoke();

        // The action may have put a refusal in this dialog's place.
        if (showings == answered)
        {
            Close();
        }
    }

    public void Close() => Active = false;
}
