using System.Globalization;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>
/// How one value of the state reads as cloud text: numbers in decimal, flags as 1 or 0, arrays joined by commas. A number of the
/// field's type beyond where play takes the field is mended as the save on this device is at its load; only a text that is no
/// number of the type is refused.
/// </summary>
public abstract class CloudValue(string name)
{
    private static readonly ILookup<string, SavedField> ByField = SavedFields.All.ToLookup(saved => saved.Member.Name);

    private static readonly LegalRange FlagWidth = new(int.MinValue, int.MaxValue);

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
    /// A whole number in decimal, with a sign and white space about it if it likes (" +7 " is 7), that the type can hold, brought
    /// within the bounds that the game can play with; else null.
    /// </summary>
    private static long? Number(string text, LegalRange width, LegalRange bounds) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && width.Clamp(number) == number
            ? bounds.Clamp(number)
            : null;

    /// <summary>A flag is read as a 32-bit number: exactly 1 is true, any other number false.</summary>
    private static bool? Flag(string text) => Number(text, FlagWidth, FlagWidth) is { } number ? number == 1 : null;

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
                : field.Type == typeof(bool) ? Flag(text)?.ToString()
                : Number(text, field.Width!, bounds)?.Plain();
            return value is null ? null : data => field.TrySetText(data, value);
        }
    }

    private sealed class ListValue(SavedField element) : CloudValue(element.Member.Name)
    {
        private static readonly DataManager Fresh = new();

        private readonly LegalRange bounds = element.Bounds!;

        private readonly LegalRange width = element.Width!;

        public override string Encode(DataManager data) => Elements(data) switch
        {
            bool[] flags => string.Join(',', flags.Select(flag => flag ? "1" : "0")),
            var numbers => string.Join(',', ((int[])numbers).Select(number => number.Plain())),
        };

        // A list from an older version may be shorter than its array; the rest is zero.
        public override Action<DataManager>? Decode(string text)
        {
            var length = Elements(Fresh).Length;
            var parts = text.Split(',', length + 1);
            if (parts.Length > length)
            {
                return null;
            }

            var flags = element.Type == typeof(bool);
            var numbers = new int[length];
            for (var i = 0; i < parts.Length; i++)
            {
                if ((flags ? Number(parts[i], FlagWidth, FlagWidth) : Number(parts[i], width, bounds)) is not { } number)
                {
                    return null;
                }

                numbers[i] = (int)number;
            }

            Array values = flags ? Array.ConvertAll(numbers, number => number == 1) : numbers;
            return data => values.CopyTo(Elements(data), 0);
        }

        private Array Elements(DataManager data) => (Array)element.Member.GetValue(data)!;
    }
}
