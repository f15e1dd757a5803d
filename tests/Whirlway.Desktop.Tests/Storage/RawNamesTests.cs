using System.Text;
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

public sealed class RawNamesTests
{
    // The bytes given, in Latin-1 where a byte is written \xNN here; the path as the runtime read it (the given part read as UTF-8);
    // and what a refusal names, or null where the path is the name given.
    [Theory]
    [InlineData(@"/tmp/j\xFCrgen", "/tmp/j\uFFFDrgen", @"/tmp/j\xFCrgen")]
    [InlineData(@"/home/j\xFCrgen", "/home/j\uFFFDrgen/.local/share/Whirlway", @"/home/j\xFCrgen/.local/share/Whirlway")]
    [InlineData(@"ren\xE9\xE9", "/cwd/ren\uFFFD\uFFFD", @"/cwd/ren\xE9\xE9")]
    // UTF-8 and stray bytes side by side, and a character cut short at the end.
    [InlineData(@"/m\xC3\xBCller/\xFC/\xC3", "/m\u00FCller/\uFFFD/\uFFFD", "/m\u00FCller/\\xFC/\\xC3")]
    // A name that holds U+FFFD itself, written in UTF-8, is the name given.
    [InlineData(@"/tmp/\xEF\xBF\xBD", "/tmp/\uFFFD", null)]
    // Bytes that are not UTF-8 but that the path does not come from.
    [InlineData(@"/other/\xFC", "/tmp/\uFFFD", null)]
    public void A_path_read_from_bytes_that_are_not_utf8_is_named_as_it_was_given(string given, string path, string? named) =>
        Assert.Equal(named, RawNames.NotUtf8(path, [Bytes(given)]));

    [Fact]
    public void A_path_of_utf8_alone_is_not_looked_into() => Assert.Null(RawNames.NotUtf8(Path.GetTempPath()));

    // Each \xNN as that byte, every other character in UTF-8.
    private static byte[] Bytes(string written)
    {
        var bytes = new List<byte>();
        for (var at = 0; at < written.Length; at++)
        {
            if (written[at] == '\\' && written[at + 1] == 'x')
            {
                bytes.Add(Convert.ToByte(written.Substring(at + 2, 2), 16));
                at += 3;
            }
            else
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(written[at].ToString()));
            }
        }

        return [.. bytes];
    }
}
