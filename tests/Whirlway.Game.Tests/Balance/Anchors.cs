using System.Collections;
using System.Globalization;

namespace Whirlway.Game.Tests.Balance;

internal static class Anchors
{
    /// <summary>Checks a table, found by its field name, against its length and entries written as "index=value index=value".</summary>
    public static void Check(object owner, string name, int length, string anchors)
    {
        var table = ((IEnumerable)owner.GetType().GetField(name)!.GetValue(owner)!).Cast<object>().ToList();
        Assert.Equal(length, table.Count);
        foreach (var anchor in anchors.Split(' ').Select(text => text.Split('=')))
        {
            var index = int.Parse(anchor[0], CultureInfo.InvariantCulture);
            var expected = Convert.ChangeType(anchor[1], table[index]!.GetType(), CultureInfo.InvariantCulture);
            Assert.Equal((index, expected), (index, table[index]));
        }
    }
}
