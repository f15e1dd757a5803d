using System.Collections.Immutable;

namespace Whirlway.Game.Shell.Options;

/// <summary>The languages of the game, by <see cref="DataManager.languageNum"/>.</summary>
public static class Languages
{
    public const int NotChosen = -1;
    public const int Korean = 0;
    public const int English = 1;

    public static readonly ImmutableArray<Language> All =
    [
        new("ko", "한국어", "ko"),
        new("en", "English"),
        new("zh-TW", "繁體中文", "zh"),
        new("zh-CN", "简体中文"),
        new("ja", "日本語", "ja"),
        new("de", "Deutsch", "de"),
        new("fr", "Français", "fr"),
        new("it", "Italiano", "it"),
        new("es-US", "Español (América)"),
        new("es", "Español", "es", "ca", "pt"),
        new("ar", "العربية", "ar", "he") { RightToLeft = true },
        new("tr", "Türkçe", "tr"),
        new("ru", "Русский", "ru"),
    ];

    /// <summary>The language for a locale's name, such as "pt_BR.UTF-8".</summary>
    public static int ForSystem(string locale)
    {
        var spoken = locale.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return All.FirstOrDefault(language => language.ChosenBy.Contains(spoken)) is { } chosen ? All.IndexOf(chosen) : English;
    }

    /// <summary>Whether the language of that code runs from right to left.</summary>
    public static bool RunsRightToLeft(string code) => All.Any(language => language.Code == code && language.RightToLeft);

    /// <summary>Switches the texts to the stored choice, if it is a language.</summary>
    public static void Apply(DataManager data, Localizer text)
    {
        if (All.ElementAtOrDefault(data.languageNum) is { } language)
        {
            text.Language = language.Code;
        }
    }
}
