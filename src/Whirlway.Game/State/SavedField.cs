using System.Globalization;
using System.Reflection;

namespace Whirlway.Game.State;

/// <summary>One stored key and the place in <see cref="DataManager"/> that it stands for: a field, or one member of a family.</summary>
public abstract class SavedField
{
    private protected SavedField(string key) => Key = key;

    public string Key { get; }

    /// <summary>The field of <see cref="DataManager"/> that holds the value; the members of a family share one.</summary>
    public abstract FieldInfo Member { get; }

    /// <summary><see cref="bool"/>, <see cref="int"/>, <see cref="long"/> or <see cref="string"/>.</summary>
    public abstract Type Type { get; }

    /// <summary>The fresh-install value, as <see cref="GetText"/> writes it.</summary>
    public abstract string DefaultText { get; }

    /// <summary>The values that the game can work with, where a level or an index has such limits.</summary>
    public LegalRange? Range { get; internal init; }

    /// <summary>The numbers that the field can hold: its <see cref="Range"/>, else all of its type's; none for a text.</summary>
    public abstract LegalRange? Bounds { get; }

    /// <summary>Every number of the field's type, in or out of its <see cref="Range"/>; none for a text.</summary>
    public abstract LegalRange? Width { get; }

    /// <summary>The value as plain text: digits without separators, "true" or "false", or the text itself.</summary>
    public abstract string GetText(DataManager data);

    /// <summary>Sets the value from plain text; false, with nothing changed, when the text is not of the field's type.</summary>
    public abstract bool TrySetText(DataManager data, string text);

    internal abstract void Read(IPreferenceStore store, DataManager data);

    internal abstract void Write(IPreferenceStore store, DataManager data);

    internal abstract void Copy(DataManager from, DataManager to);

    internal abstract void Clamp(DataManager data);
}

internal sealed class SavedField<T> : SavedField
    where T : IParsable<T>
{
    private readonly SavedType<T> type;
    private readonly FieldInfo member;
    private readonly int? index;
    private readonly T fallback;

    /// <summary>With an index, the key stands for that element of the member, counted from 0.</summary>
    public SavedField(string key, SavedType<T> type, FieldInfo member, int? index, DataManager fresh)
        : base(key)
    {
        this.type = type;
        this.member = member;
        this.index = index;
        fallback = Get(fresh);
    }

    public override FieldInfo Member => member;

    public override Type Type => typeof(T);

    public override string DefaultText => type.Format(fallback);

    public override LegalRange? Bounds => (Range, type.Whole) switch
    {
        ({ } range, { } whole) => new LegalRange(Math.Max(range.Min, whole.Min), Math.Min(range.Max, whole.Max)),
        var (range, whole) => range ?? whole,
    };

    public override LegalRange? Width => type.Whole;

    public override string GetText(DataManager data) => type.Format(Get(data));

    public override bool TrySetText(DataManager data, string text)
    {
        if (!T.TryParse(text, CultureInfo.InvariantCulture, out var value) || type.Legal?.Invoke(value) == false)
        {
            return false;
        }

        Set(data, value);
        return true;
    }

    // A value that could not be set is not taken from the store either.
    internal override void Read(IPreferenceStore store, DataManager data) =>
        Set(data, type.Read(store, Key, fallback) is var value && type.Legal?.Invoke(value) != false ? value : fallback);

    internal override void Write(IPreferenceStore store, DataManager data) => type.Write(store, Key, Get(data));

    internal override void Copy(DataManager from, DataManager to) => Set(to, Get(from));

    internal override void Clamp(DataManager data)
    {
        if (Range is { } range)
        {
            Set(data, type.Clamp(Get(data), range));
        }
    }

    private T Get(DataManager data) => index is { } i ? Elements(data)[i] : (T)member.GetValue(data)!;

    private void Set(DataManager data, T value)
    {
        if (index is { } i)
        {
            Elements(data)[i] = value;
        }
        else
        {
            member.SetValue(data, value);
        }
    }

    private T[] Elements(DataManager data)
    {
        var family = member.GetValue(data)!;
        return family as T[] ?? ((Numbered<T>)family).Items;
    }
}
