namespace Whirlway.Engine.Text;

/// <summary>A stretch of text in one look; null leaves the label's own colour or size.</summary>
public readonly record struct TextRun(string Text, Rgba? Colour, float? Size);
