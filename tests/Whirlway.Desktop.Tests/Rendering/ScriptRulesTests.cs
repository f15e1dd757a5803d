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

    /// <summary>
    /// In a line that runs right to left, a figure with its sign or its percent is kept left to right, with the Latin words or unit
    /// it stands with, but not the point or comma of the sentence after it; a hyphen after a word, a sum or a range stays as it was,
    /// and so does every left-to-right line.
    /// </summary>
    [Theory]
    [InlineData(true, "الهجوم 72,060,000 (+40220720%)", "الهجوم 72,060,000 (\u2066+40220720%\u2069)")]
    [InlineData(true, "مكافأة الهجوم 700%", "مكافأة الهجوم \u2066700%\u2069")]
    [InlineData(true, "سرعة الهجوم 1.5 % -> 2%", "سرعة الهجوم \u20661.5 %\u2069 -> \u20662%\u2069")]
    [InlineData(true, "الهجوم -10% ->  -12%", "الهجوم \u2066-10%\u2069 ->  \u2066-12%\u2069")]
    [InlineData(true, "الزمن +1s", "الزمن \u2066+1s\u2069")]
    [InlineData(true, "الهجوم 5% [Max 1578050%]", "الهجوم \u20665%\u2069 [\u2066Max 1578050%\u2069]")]
    [InlineData(true, "+5 ATK الهجوم", "\u2066+5 ATK\u2069 الهجوم")]
    [InlineData(true, "مفتاح-5 و Lv.5 و x2", "مفتاح-5 و Lv.5 و x2")]
    [InlineData(true, "شفاء : +2.3% ~ +5.0%", "شفاء : \u2066+2.3% \u2060~ \u2060+5.0%\u2069")]
    [InlineData(true, "الهجوم Max 2.3% ~ 5.0%", "الهجوم Max \u20662.3% \u2060~ \u20605.0%\u2069")]
    [InlineData(true, "يضيف +5. ثم 1 ~ 5، و +5, -6%.", "يضيف \u2066+5\u2069. ثم \u20661 \u2060~ \u20605\u2069، و \u2066+5\u2069, \u2066-6%\u2069.")]
    [InlineData(false, "Attack 72,060,000 (+40220720%) +1s [Max 700%]", "Attack 72,060,000 (+40220720%) +1s [Max 700%]")]
    public void ArabicKeepsASignedFigureOrAPercentInWrittenOrderWithTheLatinItStandsWith(bool rightToLeft, string text, string prepared) =>
        Assert.Equal(prepared, ScriptRules.Prepare(text, rightToLeft ? "ar" : "en", rightToLeft));

    /// <summary>A bullet that leads a line points at its words: leftwards where the lines run right to left.</summary>
    [Theory]
    [InlineData("ar", true, true, "\u25b6 سطر\n\u25b6 آخر", "\u25c0 سطر\n\u25c0 آخر")]
    [InlineData("ar", true, false, "\u25b6 سطر", "\u25b6 سطر")]
    [InlineData("ar", true, true, "سطر \u25b6 12", "سطر \u25b6 12")]
    [InlineData("en", false, true, "\u25b6 Login", "\u25b6 Login")]
    public void ABulletPointsAtTheWordsItLeads(string language, bool rightToLeft, bool atLineStart, string text, string prepared) =>
        Assert.Equal(prepared, ScriptRules.Prepare(text, language, rightToLeft, atLineStart));

    /// <summary>
    /// A step between values runs right to left in a language that does, letters or none; other texts keep their letters' way, and
    /// what an isolate sets apart, such as a name, has no say.
    /// </summary>
    [Theory]
    [InlineData("409,500 -> 410,410", true, true)]
    [InlineData("0% -> 1%", true, true)]
    [InlineData("409,500 -> 410,410", false, false)]
    [InlineData("Lv 0", true, false)]
    [InlineData("1,000", true, false)]
    [InlineData("سرعة الركض", false, true)]
    [InlineData("Signed in as \u2068محمد\u2069", false, false)]
    [InlineData("Leader: \u2068\u2067محمد\u2069 \u2066x\u2069\u2069 (5)", false, false)]
    [InlineData("Lv \u2068a -> b\u2069", true, false)]
    [InlineData("مسجّل باسم \u2068Ann\u2069", false, true)]
    [InlineData("\u2069محمد", false, true)]
    public void AStepRunsRightToLeftInALanguageThatDoes(string text, bool rightToLeftLanguage, bool runsRightToLeft) =>
        Assert.Equal(runsRightToLeft, ScriptRules.RunsRightToLeft(text, rightToLeftLanguage));
}
