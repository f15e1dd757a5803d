/*
 * Shows the preview window of a wardrobe page. The constructor chooses the scenery by costume
 * kind, then calls OnFoot for a hero with his pet or Ride for a mount with its rider. What they
 * wear is read through callbacks from the uiSelect fields and the wardrobe's preview flags, so
 * trying something on needs no call to this class. Tick moves the bouncing node, OnEnable resets
 * the room each time it is shown, and Celebrate plays over the scene.
 */
using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Shop.Costumes.Views;

/// <summary>The hero in everything that is being tried on: running with his pet, riding, or standing on a board cloth.</summary>
internal sealed class FittingRoom : Widget, ITicking
{
    private const float Rim = 8;
    private const float FlashSeconds = 0.25f;
    private const int Sparkles = 8;

    /// <summary>How long the pet takes to come back each time the room is shown.</summary>
    private const float PetComesBackSeconds = 0.1f;
    private const float PetScale = 0.9f;
    private const float SmallPetScale = 0.8f;

    /// <summary>These two stand a size smaller beside the hero.</summary>
    private static readonly int[] SmallPets = [5, 10];

    private readonly DataManager data;
    private readonly CostumeSelect wardrobe;
    private readonly Widget window;
    private readonly Cover flash;
    private readonly Image[] sparkles;
    private readonly HeroFigure hero;

    /// <summary>Beside the hero on foot; the mounts have none.</summary>
    private Sprite? pet;

    /// <summary>The pet, or the mount with its rider.</summary>
    private readonly Node bouncing = new();
    private readonly (float Height, float PerSecond) bounce;
    private readonly bool runs;

    public FittingRoom(Box box, DataManager data, CostumeSelect wardrobe, CostumeKind kind)
        : base(box)
    {
        (this.data, this.wardrobe) = (data, wardrobe);
        window = Add(new Widget(Area.Inset(Rim)) { ClipsChildren = true });
        // Trying on no aurora leaves the stored number as it was, so the wardrobe's flag, not the
        // number, decides whether one is worn here.
        hero = new HeroFigure(() =>
            new Outfit(
                data.uiSelectCap,
                data.uiSelectClothes,
                data.uiSelectShoes,
                data.uiSelectFace,
                wardrobe.AuroraInPreview ? data.uiSelectAurora : Outfit.NoAurora));
        switch (kind)
        {
            case CostumeKind.Car:
                Outdoors("highway", unitsPerSecond: 6);
                Ride(new Vector2(window.Area.Centre.X + 8, 246), 0.85f, () => Rack.Cars[Shown(CostumeKind.Car)], ridesInside: true);
                bounce = (0.025f, 5);
                break;
            case CostumeKind.WaterPet:
                window.Add(new Image(window.Area.Centred(520, 1040), "backgrounds/sea-sky"));
                window.Add(new Image(window.Area.Centred(400, 1333).Shift(0, -110), "backgrounds/sea-far"));
                Ride(new Vector2(window.Area.Centre.X, 236), 0.78f, () => Rack.WaterPets[Shown(CostumeKind.WaterPet)], ridesInside: false);
                bounce = (0.08f, 0.7f);
                break;
            case CostumeKind.Background:
                window.Add(new Image(window.Area.Centred(640, 414), () => $"backgrounds/board-{Shown(CostumeKind.Background).Plain()}"));
                OnFoot();
                bounce = (0.05f, 1.5f);
                break;
            default:
                // Caps, clothes, shoes, faces, pets and auroras share this scene, the only one in
                // which the hero runs.
                Outdoors(AreaBands.All[0].Background.Plain(), unitsPerSecond: 3);
                OnFoot();
                (bounce, runs) = ((0.1f, 3.3f), true);
                break;
        }

        // Added after the scenery so that it covers it, and before the sparkles so that they show
        // on top. It lets the pointer through, as it lies over the window even while invisible.
        flash = window.Add(new Cover(window.Area, Rgba.White) { Alpha = 0, BlocksPointer = false });
        var sparkleBox = new Box(0, 0, 64, 64);
        sparkles = [.. Enumerable.Range(0, Sparkles).Select(_ => window.Add(new Image(sparkleBox, "effects/sparkle") { Alpha = 0 }))];
        Add(new Frame(Area, "ui/window-rim"));
    }

    /// <summary>
    /// The absolute sine stays between 0 and Height and peaks PerSecond times a second, so (0.1,
    /// 3.3) makes 3.3 hops a second, each 0.1 high.
    /// </summary>
    public void Tick() => bouncing.Y = bounce.Height * (float)Math.Abs(Math.Sin(Loop.Seconds * Math.PI * bounce.PerSecond));

    /// <summary>A flash and a ring of sparkles, for a new level.</summary>
    public void Celebrate()
    {
        // A flash started before goes on from where it stands, and its own fade-out still comes.
        flash.KillTweens();
        flash.FadeTo(1, FlashSeconds);
        this.After(FlashSeconds, () => flash.FadeTo(0, FlashSeconds));
        foreach (var (index, sparkle) in sparkles.Index())
        {
            // Eight sparkles leave the centre 45 degrees apart: index 0 travels 160 along x, index
            // 2 the same distance along y.
            var (sin, cos) = MathF.SinCos(index * MathF.Tau / Sparkles);
            // Tweens left from an earlier celebration would work against the position and alpha
            // set next.
            sparkle.KillTweens();
            (sparkle.Position, sparkle.Alpha, sparkle.Tint) = (window.Area.Centre - sparkle.Size / 2, 1, Palette.Gold);
            sparkle.MoveTo(sparkle.Position + new Vector2(cos, sin) * 160, 0.7f);
            sparkle.FadeTo(0, 0.9f).Eased(Ease.InQuad);
        }
    }

    protected override void OnEnable()
    {
        hero.Animator.Play(runs ? Figure.Run : Figure.Idle);

        // A flash cut short by closing the page would otherwise stay lit, as its fade-out ended with the page.
        flash.KillTweens();
        flash.Alpha = 0;
        this.After(PetComesBackSeconds, () =>
        {
            // Selecting the stored pet again is what turns PetInPreview on: at the start the
            // wardrobe only copies the worn pet's number, and Select sets the flag only while the
            // costume panel is open. With no pet selected the flag stays off.
            wardrobe.Select(CostumeKind.Pet, data.uiSelectPet);
            DressPet();
        });
    }

    private void Outdoors(string place, float unitsPerSecond) =>
        window.Add(new WorldView(new Vector2(0, window.Area.Height - 36), 0.5f)).Add(new PassingScenery(place, unitsPerSecond));

    private int Shown(CostumeKind kind) => Balance.Costumes.Of(kind).Shown(data);

    private void OnFoot()
    {
        var world = window.Add(new WorldView(new Vector2(window.Area.Centre.X, window.Area.Height - 26), 1.25f));
        // The hero hangs on the world itself and the pet on the bouncing node, so on foot only the
        // pet hops. In Ride both mount and hero hang on that node and move as one.
        world.Add(hero);
        pet = world.Add(bouncing).Add(new Sprite(Pictures.Pets[0]) { X = -0.52f });
        this.Bind(_ => DressPet());
    }

    private void DressPet()
    {
        // The mount scenes never create a pet, yet OnEnable calls this for them too.
        if (pet is null)
        {
            return;
        }

        var shown = Shown(CostumeKind.Pet);
        pet.Active = shown >= 0 && wardrobe.PetInPreview;
        // With no pet shown the number is negative; the clamp keeps the index valid while the
        // sprite is inactive.
        pet.Picture = Pictures.Pets[Math.Max(shown, 0)];
        pet.Scale = new Vector2(SmallPets.Contains(shown) ? SmallPetScale : PetScale);
        // Steps aside for the pet on his left, and returns to the middle when he is alone.
        hero.X = pet.Active ? 0.22f : 0;
    }

    private void Ride(Vector2 seat, float zoom, Func<string> picture, bool ridesInside)
    {
        window.Add(new WorldView(seat, zoom)).Add(bouncing);
        hero.HasShadow = false;
        // The picture is read at once and without a clamp, so a car or water pet must already be
        // selected when the room is built.
        var mount = bouncing.Add(new Sprite(picture()));
        bouncing.Add(hero);
        // The hero was added after the mount and so covers it; bringing the mount to the front
        // seats him inside a car, while on a water pet he stays on top.
        if (ridesInside)
        {
            mount.BringToFront();
        }

        this.Bind(_ => mount.Picture = picture());
    }
}
