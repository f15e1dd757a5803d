using System.Reflection;
using Topten.RichTextKit;
using Topten.RichTextKit.Utils;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// The depth of right-to-left and left-to-right nesting of each code point of a laid-out text, as the text library resolves it. The
/// library keeps only whether each run goes right to left, and orders a line's runs by that alone, so that a name set apart in
/// another direction loses the order of its own words; the depths put them back. The library has them but does not show them, so
/// they are asked of its own resolver, which then agrees with its runs.
/// </summary>
public static class EmbeddingLevels
{
    private static readonly Assembly Library = typeof(TextBlock).Assembly;
    private static readonly Type Resolver = Library.GetType("Topten.RichTextKit.Bidi", throwOnError: true)!;
    private static readonly Type Classes = Library.GetType("Topten.RichTextKit.BidiData", throwOnError: true)!;
    private static readonly MethodInfo Read = Classes.GetMethod("Init", [typeof(Slice<int>), typeof(sbyte)])!;
    private static readonly MethodInfo Resolve = Resolver.GetMethod("Process", [Classes])!;
    private static readonly PropertyInfo Resolved = Resolver.GetProperty("ResolvedLevels")!;

    /// <summary>The level of each code point of the block, even where it runs left to right, odd where right to left.</summary>
    public static sbyte[] Of(TextBlock block)
    {
        var classes = Activator.CreateInstance(Classes)!;
        Read.Invoke(classes, [block.CodePoints.AsSlice(), (sbyte)(block.BaseDirection == TextDirection.RTL ? 1 : 0)]);
        var resolver = Activator.CreateInstance(Resolver)!;
        Resolve.Invoke(resolver, [classes]);
        return ((Slice<sbyte>)Resolved.GetValue(resolver)!).ToArray();
    }
}
