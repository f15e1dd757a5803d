using SkiaSharp;
using Topten.RichTextKit;
using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class FallbackCacheTests
{
    [Fact]
    public void EachCharacterOfEachStyleIsAskedForOnce()
    {
        var system = new CountingMatcher();
        var cache = new FallbackCache(system);
        var questions = new (string Family, int Weight, int Character)[]
        {
            ("Noto Sans", 700, '▶'), ("Noto Sans", 700, '▶'), ("Noto Sans", 400, '▶'), ("Noto Sans", 700, '★'), ("Noto Sans CJK JP", 700, '▶'),
        };

        // Nothing is asked yet: the query is lazy and runs inside the first assertion, so the
        // count must be read after it.
        var answers = questions.Select(asked => cache.MatchCharacter(asked.Family, asked.Weight, 5, SKFontStyleSlant.Upright, null!, asked.Character));

        Assert.Equal(questions.Select(asked => system.Answer(asked.Family, asked.Weight, asked.Character)), answers);
        // Five questions, the second repeating the first, leave four distinct sets of family,
        // weight and character.
        Assert.Equal(4, system.Asked);
    }

    [Fact]
    public void AQuestionNamingLanguagesIsNeverAnsweredFromMemory()
    {
        var system = new CountingMatcher();
        var cache = new FallbackCache(system);

        // Both calls are identical, so a remembered answer would leave the count at 1.
        cache.MatchCharacter("Noto Sans", 700, 5, SKFontStyleSlant.Upright, ["ja"], '▶');
        cache.MatchCharacter("Noto Sans", 700, 5, SKFontStyleSlant.Upright, ["ja"], '▶');

        Assert.Equal(2, system.Asked);
    }

    private sealed class CountingMatcher : ICharacterMatcher
    {
        private readonly Dictionary<(string, int, int), SKTypeface> faces = [];

        public int Asked { get; private set; }

        /// <summary>
        /// Keeps one face per key and leaves Asked alone, so working out expected answers doesn't
        /// disturb the count.
        /// </summary>
        public SKTypeface Answer(string family, int weight, int character) =>
            faces.TryGetValue((family, weight, character), out var face) ? face : faces[(family, weight, character)] = SKTypeface.CreateDefault();

        public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
        {
            Asked++;
            return Answer(familyName, weight, character);
        }
    }
}
