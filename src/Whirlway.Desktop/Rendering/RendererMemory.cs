namespace Whirlway.Desktop.Rendering;

/// <summary>Where the renderer's memory goes, in bytes.</summary>
/// <param name="KeptPages">The atlas pages of what is made ahead and kept for later: the closed panels, the other pages of a menu.</param>
/// <param name="DrawnPages">The atlas pages of what the frames draw.</param>
/// <param name="SparePage">The page kept ready for the next one wanted.</param>
/// <param name="Alone">The pictures with a texture of their own: scenery, and whatever is too large for a page.</param>
/// <param name="SpareAlone">Textures of their own let go, kept for the next picture of their size.</param>
/// <param name="Pictures">What the pictures remembered take up of all those.</param>
/// <param name="Texts">What the labels and glyphs remembered take up of all those.</param>
/// <param name="Waiting">The pictures made and not yet moved into a texture.</param>
/// <param name="Drawings">The parsed pictures kept to be painted at another size.</param>
/// <param name="Bars">The backdrop that dresses the bars beside the interface in a wide window.</param>
/// <param name="Fonts">The glyphs that the text library keeps of the faces.</param>
public readonly record struct RendererMemory(
    long KeptPages, long DrawnPages, long SparePage, long Alone, long SpareAlone, long Pictures, long Texts, long Waiting, long Drawings, long Bars, long Fonts)
{
    /// <summary>All the textures hold.</summary>
    public long Textures => KeptPages + DrawnPages + SparePage + Alone + SpareAlone + Bars;
}
