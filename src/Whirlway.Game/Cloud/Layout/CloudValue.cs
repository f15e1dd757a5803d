using System.Globalization;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>How one value of the state reads as cloud text: numbers in decimal, flags as 1 or 0, arrays joined by commas.</summary>
public abstract class CloudValue(string name)
{
    private static readonly ILookup<string, SavedField> ByField = SavedFields.All.ToLookup(saved => saved.Member.Name);

    public string Name => name;

    /// <summary>The values of a field of <see cref="DataManager"/>: one, or one for each member of a numbered family.</summary>
    public static IEnumerable<CloudValue> Of(string field) => ByField[field].FirstOrDefault() switch
    {
        null => throw new ArgumentException($"The state saves no field {field}.", nameof(field)),
        { Member.FieldType.IsArray: true } element => [new ListValue(element)],
        _ => ByField[field].Select(saved => new SingleValue(saved)),
    };

    public abstract string Encode(DataManager data);

    /// <summary>The change that a text stands for, not yet made; null if it is not a value the game can play with.</summary>
    public abstract Action<DataManager>? Decode(string text);

    /// <summary>
    /// A number as the game writes it: in its field's bounds, as plain decimal digits, a minus its only sign, without spaces or
    /// leading zeros. A text longer than any such number is refused before it is read.
    /// </summary>
    private static long? Number(string text, LegalRange bounds) =>
        text.Length <= bounds.LongestText
        && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number.Plain() == text
        && bounds.Clamp(number) == number
            ? number
            : null;

    private sealed class SingleValue(SavedField field) : CloudValue(field.Key)
    {
        public override string Encode(DataManager data)
        {
            var text = field.GetText(data);
            return field.Type != typeof(bool) ? text : bool.Parse(text) ? "1" : "0";
        }

        public override Action<DataManager>? Decode(string text)
        {
            // The only text of the state that travels is the Dragon record.
            var value = field.Bounds is not { } bounds
                ? (DragonRecordText.IsLegal(text) ? text : null)
                : Number(text, bounds) switch
                {
                    null => null,
                    { } flag when field.Type == typeof(bool) => (flag == 1).ToString(),
                    { } number => number.Plain(),
                };
            return value is null ? null : data => field.TrySetText(data, value);
        }
    }

    private sealed class ListValue(SavedField element) : CloudValue(element.Member.Name)
    {
        private static readonly DataManager Fresh = new();

        private readonly LegalRange bounds = element.Bounds!;

        /// <summary>No list that the game writes is longer than all of its elements at their longest, with a comma between two.</summary>
        private int LongestText => (Elements(Fresh).Length * (bounds.LongestText + 1)) - 1;

        public override string Encode(DataManager data) => Elements(data) switch
        {
            bool[] flags => string.Join(',', flags.Select(flag => flag ? "1" : "0")),
            var numbers => string.Join(',', ((int[])numbers).Select(number => number.Plain())),
        };

        // A list from an older version may be shorter than its array; the rest is zero.
        public override Action<DataManager>? Decode(string text)
        {
            if (text.Length > LongestText)
            {
                return null;
            }

            var parts = text.Split(',');
            var numbers = new int[Elements(Fresh).Length];
            for (var i = 0; i < parts.Length; i++)
            {
                if (i == numbers.Length || Number(parts[i], bounds) is not { } number)
                {
                    return null;
                }

                numbers[i] = (int)number;
            }

            Array values = element.Type == typeof(bool) ? Array.ConvertAll(numbers, number => number == 1) : numbers;
            return data => values.CopyTo(Elements(data), 0);
        }

        private Array Elements(DataManager data) => (Array)element.Member.GetValue(data)!;
    }
}
