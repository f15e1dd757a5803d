using System.Globalization;
using Whirlway.Engine;
using Whirlway.Game;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.State;

namespace Whirlway.Desktop;

/// <summary>The terms of what is printed when the game cannot start or must close, before or after there is a window.</summary>
public static class TerminalNotices
{
    public const string NoDisplay = "StartNoDisplay";
    public const string DisplayUnopenable = "StartDisplayUnopenable";
    public const string NoOpenGl = "StartNoOpenGl";
    public const string SaveUnopenable = "StartSaveUnopenable";
    public const string AlreadyRunning = "StartAlreadyRunning";
    public const string FolderUnwritable = "StartFolderUnwritable";
    public const string FolderPathTooLong = "StartFolderPathTooLong";
    public const string FolderNameTooLong = "StartFolderNameTooLong";
    public const string FolderNotUtf8 = "StartFolderNotUtf8";
    public const string FileUnreadable = "StartFileUnreadable";
    public const string FileNotOrdinary = "StartFileNotOrdinary";
    public const string FileTooLong = "StartFileTooLong";
    public const string FileNotUtf8 = "StartFileNotUtf8";
    public const string SettingsNotAnObject = "SettingsNotAnObject";
    public const string SettingsNotJson = "SettingsNotJson";
    public const string NotASetting = "SettingNotASetting";
    public const string HasSlash = "SettingHasSlash";
    public const string TooLong = "SettingTooLong";
    public const string LinksNotAnObject = "SettingLinksNotAnObject";
    public const string NotALink = "SettingNotALink";
    public const string NotWebAddress = "SettingNotWebAddress";
    public const string Empty = "SettingEmpty";
    public const string NotOneLine = "SettingNotOneLine";
    public const string NotText = "SettingNotText";
    public const string CloudNotOwnFile = "SettingCloudNotOwnFile";
    public const string CloudNotGameFile = "SettingCloudNotGameFile";
    public const string CloudPathTooLong = "SettingCloudPathTooLong";
    public const string CloudNameTooLong = "SettingCloudNameTooLong";
    public const string CrashLogged = "CrashLogged";
    public const string CrashUnlogged = "CrashUnlogged";
    public const string DisplayLost = "DisplayLost";

    [Terms]
    public static readonly string[] All =
    [
        NoDisplay, DisplayUnopenable, NoOpenGl, SaveUnopenable, AlreadyRunning, FolderUnwritable, FolderPathTooLong, FolderNameTooLong,
        FolderNotUtf8, FileUnreadable, FileNotOrdinary, FileTooLong, FileNotUtf8, SettingsNotAnObject, SettingsNotJson, NotASetting,
        HasSlash, TooLong, LinksNotAnObject, NotALink, NotWebAddress, Empty, NotOneLine, NotText, CloudNotOwnFile, CloudNotGameFile,
        CloudPathTooLong, CloudNameTooLong, CrashLogged, CrashUnlogged, DisplayLost,
    ];

    /// <summary>
    /// The fault report's words, for where the game's texts cannot be read: the report must be told whatever is damaged. They are
    /// the English texts' own words.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> BuiltIn = new Dictionary<string, string>
    {
        [CrashLogged] = "Whirlway has run into a fault and must close. Your last save is untouched.\nThe details are in {0}",
        [CrashUnlogged] = "Whirlway has run into a fault and must close. Your last save is untouched.\n{0}",
    };

    /// <summary>
    /// A notice in the language of the user's locale, since no choice made in the game may be readable. Without the game's
    /// texts, such as in an install that lost them or where they cannot be read, it is its built-in English words, or else its term
    /// and parameters as they stand.
    /// </summary>
    public static string Words(PlayerNotice notice, string locale)
    {
        string folder;
        try
        {
            folder = ContentFolder.Locate().Text;
        }
        catch (DirectoryNotFoundException)
        {
            return WithoutTexts(notice);
        }

        return Words(notice, locale, folder);
    }

    /// <summary>As <see cref="Words(PlayerNotice, string)"/>, with the texts of that folder.</summary>
    public static string Words(PlayerNotice notice, string locale, string textFolder)
    {
        try
        {
            return notice.Words(new Localizer(textFolder) { BuiltIn = BuiltIn, Language = Languages.All[Languages.ForSystem(locale)].Code });
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A folder of texts that cannot be listed: the words are told all the same.
            return WithoutTexts(notice);
        }
    }

    private static string WithoutTexts(PlayerNotice notice) => BuiltIn.TryGetValue(notice.Term, out var english)
        ? string.Format(CultureInfo.InvariantCulture, english, notice.Parameters)
        : $"{notice.Term} {string.Join(' ', notice.Parameters)}";
}
