using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public sealed class ScriptRulesTests
{
    [Theory]
    [InlineData("ko", false, "점점 강해져요", "점\u2060점 강\u2060해\u2060져\u2060요")]
    [InlineData("ja", false, "強化ゴーレム・キング", "強化ゴ\u2060ー\u2060レ\u2060ム・キ\u2060ン\u2060グ")]
    [InlineData("en", false, "Lv 250 X 5", "Lv 250 \u2060X \u20605")]
    [InlineData("ru", false, "за ключ : 250 X 4", "за ключ : 250 \u2060X \u20604")]
    [InlineData("en", false, "5 / 5 and 1,000,\n000", "5 \u2060/ \u20605 and 1,000,\n000")]
    [InlineData("ar", true, "كرات : 0 X 5", "كرات : \u20660 \u2060X \u20605\u2069")]
    [InlineData("ar", true, "0 X 3 = 0 مفتاح 12", "\u20660 \u2060X \u20603 \u2060= \u20600\u2069 مفتاح 12")]
    [InlineData("ar", true, "شفاء : 2.3% ~ 5.0%", "شفاء : \u20662.3% \u2060~ \u20605.0%\u2069")]
    public void KoreanAndKatakanaWordsStayWholeArabicKeepsSumsInOrderAndSumsKeepToOneLine(string language, bool rightToLeft, string text, string prepared) =>
        Assert.Equal(prepared, ScriptRules.Prepare(text, language, rightToLeft));

    /// <summary>A bullet that leads a line points at its words: leftwards where the lines run right to left.</summary>
    [Theory]
    [InlineData("ar", true, true, "\u25b6 سطر\n\u25b6 آخر", "\u25c0 سطر\n\u25c0 آخر")]
    [InlineData("ar", true, false, "\u25b6 سطر", "\u25b6 سطر")]
    [InlineData("ar", true, true, "سطر \u25b6 12", "سطر \u25b6 12")]
    [InlineData("en", false, true, "\u25b6 Login", "\u25b6 Login")]
    public void ABulletPointsAtTheWordsItLeads(string language, bool rightToLeft, bool atLineStart, string text, string prepared) =>
        Assert.Equal(prepared, ScriptRules.Prepare(text, language, rightToLeft, atLineStart));

    /// <summary>A step between values runs right to left in a language that does, letters or none; other texts keep their letters' way.</summary>
    [Theory]
    [InlineData("409,500 -> 410,410", true, true)]
    [InlineData("0% -> 1%", true, true)]
    [InlineData("409,500 -> 410,410", false, false)]
    [InlineData("Lv 0", true, false)]
    [InlineData("1,000", true, false)]
    [InlineData("سرعة الركض", false, true)]
    public void AStepRunsRightToLeftInALanguageThatDoes(string text, bool rightToLeftLanguage, bool runsRightToLeft) =>
        Assert.Equal(runsRightToLeft, ScriptRules.RunsRightToLeft(text, rightToLeftLanguage));
}
