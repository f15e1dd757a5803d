/*
 * Composes each picture of one art family, lays them out row by row in a captioned grid, and
 * writes the page as a PNG. The output file is created only after all are drawn, so an empty
 * family or unreadable picture throws before an existing file is overwritten.
 */
using SkiaSharp;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;

namespace Whirlway.Playtest;

/// <summary>Every picture of an art family on one page, with its name.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 1600;
    private const int CaptionHeight = 16;

    public static void Save(ArtLibrary art, string family, string file)
    {
        var keys = art.Keys(family).ToList();
        if (keys.Count == 0)
        {
            throw new PlaytestException($"there is no art family \"{family}\"");
        }

        // For 30 pictures, √36 gives 6 columns, 266-pixel cells and, rounding up, 5 rows: a page 5
        // × 282 = 1410 high.
        var columns = Math.Max(4, (int)Math.Ceiling(Math.Sqrt(keys.Count * 1.2)));
        var cell = SheetWidth / columns;
        using var sheet = new SKBitmap(SheetWidth, (keys.Count + columns - 1) / columns * (cell + CaptionHeight));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.Black };
        canvas.Clear(new SKColor(0xffe8cf94));
        foreach (var (index, key) in keys.Index())
        {
            using var drawing = new Drawing(art.Compose(key) ?? throw new PlaytestException($"the picture {key} cannot be read"));
            canvas.Save();
            canvas.Translate((index % columns + 0.5f) * cell, index / columns * (cell + CaptionHeight) + cell / 2f);
            // Drawn before the scaling below, so captions keep one size; the slice drops the
            // family and the one character after it.
            canvas.DrawText(key[(family.Length + 1)..], 0, cell / 2f + 10, SKTextAlign.Center, font, ink);
            canvas.Scale((cell - 6) / Math.Max(drawing.Box.Width, drawing.Box.Height));
            // Moves the box's middle to the cell's centre, whatever the box's own origin.
            canvas.Translate(-drawing.Box.MidX, -drawing.Box.MidY);
            canvas.ClipRect(drawing.Box);
            drawing.Draw(canvas);
            canvas.Restore();
        }

        using var output = File.Create(file);
        sheet.Encode(output, SKEncodedImageFormat.Png, 100);
    }
}
