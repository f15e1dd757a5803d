using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Tests.Rendering;

public class SvgPictureTests
{
    /// <summary>The pixels of a picture may differ from the general reader's by this much a channel, where gradients round.</summary>
    private const int MostDifference = 1;

    /// <summary>
    /// Along a few edges of the whole library, pixels differ by more: the two readers cut arcs into curves their own ways, and
    /// smooth the edge of a dot a few pixels wide each their own way (four pixels of one picture by up to 72). So much a channel,
    /// and so few such channels, are allowed there.
    /// </summary>
    private const int MostEdgeDifference = 96;

    private const double MostStrayShare = 0.002;

    private const string Head = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -40 100 90" """;

    /// <summary>Each thing the game's pictures are drawn with, alone, against what the general reader makes of it.</summary>
    [Theory]
    [InlineData("""><path d="M-40-30L30-20Q40 10 0 30C-20 40-40 20-30 0Z" fill="#e6c547" stroke="#2b2140" stroke-width="3"/></svg>""")]
    [InlineData("""><path d="M-27 0a27 14 0 0 0 54 0Z" fill="#62454c" fill-rule="evenodd" fill-opacity="0.3"/></svg>""")]
    [InlineData("""><rect x="-60" y="-30" width="110" height="40" fill="#fff"/><rect x="-20" y="-10" width="40" height="30" rx="6" fill="#123" stroke="#f00" stroke-opacity="0.9"/></svg>""")]
    [InlineData("""><circle cx="3" cy="-4" r="20.5" fill="#abc"/><ellipse cx="-3" cy="8" rx="30" ry="7" fill="none" stroke="#fff" stroke-width="2.5"/></svg>""")]
    [InlineData("""stroke-linecap="round" stroke-linejoin="round"><g stroke="#2b2140" stroke-width="5"><path d="M-30 0L0-30L30 0" fill="none"/><path d="M-30 20h60" stroke-dasharray="6 4" stroke-linecap="butt"/></g></svg>""")]
    [InlineData("""><defs><g id="leaf"><path d="M0 0Q10-20 20 0Z" fill="#3a6"/><circle cx="10" cy="-4" r="2"/></g></defs><use href="#leaf" transform="translate(-30 10) rotate(30) scale(1.5 0.8)"/><use href="#leaf" transform="translate(10 -10) scale(-1 1)" fill="#f0a"/></svg>""")]
    [InlineData("""><g clip-path="url(#c)"><clipPath id="c"><path d="M-30-30L30-30L0 30Z"/></clipPath><rect x="-40" y="-40" width="80" height="80" fill="#48f"/></g></svg>""")]
    [InlineData("""><radialGradient id="glow"><stop offset="0.35" stop-color="#9fe3ff" stop-opacity="0.6"/><stop offset="1" stop-color="#9fe3ff" stop-opacity="0"/></radialGradient><circle cy="-2" r="36" fill="url(#glow)"/></svg>""")]
    [InlineData("""><defs><linearGradient id="sky" x2="0" y2="1"><stop offset="0" stop-color="#6cf"/><stop offset="100%" stop-color="#fdf3cf"/></linearGradient></defs><rect x="-50" y="-40" width="100" height="70" fill="url(#sky)"/></svg>""")]
    [InlineData("""><defs><path id="blob" d="M-10 0C-10-30 30-30 30 0S-10 30-10 0Z"/><clipPath id="c"><circle cx="0" cy="0" r="18"/></clipPath></defs><use href="#blob" transform="translate(-5 5) scale(1.2)" clip-path="url(#c)" fill="#0a8"/></svg>""")]
    [InlineData("""><linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#f80"/><stop offset="1" stop-color="#08f"/></linearGradient><path d="M-40 0C-40-60 40-60 40 0Z" fill="url(#g)"/></svg>""")]
    [InlineData("""><g opacity="0.5" transform="rotate(20 5 5)"><rect x="-20" y="-20" width="40" height="40" fill="#000"/><rect x="-10" y="-10" width="40" height="40" fill="#fff"/></g></svg>""")]
    public void DrawsAsTheGeneralReaderDoes(string rest)
    {
        var (worst, _, _) = Difference(XElement.Parse(Head + rest), "a fixture");
        Assert.InRange(worst, 0, MostDifference);
    }

    /// <summary>Every picture of the game is read by the game's own reader, and looks as it did: the whole library, at two sizes.</summary>
    [Fact]
    public void EveryPictureOfTheGameIsReadHereAndLooksAsBefore()
    {
        var art = new ArtLibrary(ContentFolder.Locate().Art);
        foreach (var key in art.Families.SelectMany(art.Keys))
        {
            var (worst, strays, channels) = Difference(art.Compose(key)!, key);
            Assert.True(worst <= MostEdgeDifference, $"{key} differs by {worst}");
            Assert.True(strays <= MostStrayShare * channels, $"{key} has {strays} of {channels} channels that differ by more than {MostDifference}");
        }
    }

    /// <summary>What the game's reader does not know, as text, is left to the general reader.</summary>
    [Theory]
    [InlineData("""><text x="0" y="0">Hi</text></svg>""")]
    [InlineData("""><path d="M0 0L10 10" fill="hsl(10, 50%, 50%)"/></svg>""")]
    [InlineData("""><use href="#missing"/></svg>""")]
    [InlineData("""><g id="loop"><use href="#loop"/></g></svg>""")]
    [InlineData("""><rect width="10px" height="10" fill="#000"/></svg>""")]
    [InlineData("""><rect width="0" height="10" stroke="#000"/></svg>""")]
    [InlineData("""><path d="M0 0L10 10" stroke="#000" display="none"/></svg>""")]
    [InlineData("""><path d="M0 0L10 10" style="stroke:#000"/></svg>""")]
    [InlineData("""><path d="M0 0L10 10" fill="#ff000080"/></svg>""")]
    [InlineData("""><path d="M0 0L10 10" stroke="#000" stroke-linecap="inherit"/></svg>""")]
    [InlineData("""><defs><filter id="f"/></defs><path d="M0 0L10 10" filter="url(#f)"/></svg>""")]
    public void LeavesWhatItDoesNotKnow(string rest)
    {
        var svg = XElement.Parse(Head + rest);
        Assert.Null(SvgPicture.TryRecord(svg, Box(svg)));
    }

    /// <summary>
    /// The largest difference of a channel between the two readers' pictures, drawn at two sizes, and how many channels differ by
    /// more than is allowed.
    /// </summary>
    private static (int Worst, int Strays, int Channels) Difference(XElement svg, string what)
    {
        var box = Box(svg);
        using var general = Drawing.ReadGenerally(new XElement(svg), box);
        using var own = SvgPicture.TryRecord(new XElement(svg), box);
        Assert.True(own is not null, $"{what} is left to the general reader");
        var (large, small) = (Difference(general, own, box, 1.5f), Difference(general, own, box, 0.37f));
        return (Math.Max(large.Worst, small.Worst), large.Strays + small.Strays, large.Channels + small.Channels);
    }

    private static (int Worst, int Strays, int Channels) Difference(SKPicture expected, SKPicture actual, SKRect box, float scale)
    {
        var (width, height) = (Math.Max(1, (int)Math.Ceiling(box.Width * scale)), Math.Max(1, (int)Math.Ceiling(box.Height * scale)));
        using var before = Paint(expected, scale, width, height);
        using var after = Paint(actual, scale, width, height);
        var a = before.GetPixelSpan();
        var b = after.GetPixelSpan();
        var (worst, strays) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            var difference = Math.Abs(a[i] - b[i]);
            worst = Math.Max(worst, difference);
            strays += difference > MostDifference ? 1 : 0;
        }

        return (worst, strays, a.Length);
    }

    private static SKBitmap Paint(SKPicture picture, float scale, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        // Both pictures begin at the corner of their box.
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static SKRect Box(XElement svg)
    {
        var numbers = svg.Attribute("viewBox")!.Value.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        return SKRect.Create(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}
