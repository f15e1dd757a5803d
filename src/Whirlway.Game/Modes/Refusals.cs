using Whirlway.Game.Hud;

namespace Whirlway.Game.Modes;

public static class Refusals
{
    /// <summary>Shows the reason for a refusal, if there is one; true if there was.</summary>
    public static bool Refuses(this NoticeLine notice, Localizer text, string? reasonTerm)
    {
        if (reasonTerm is not null)
        {
            notice.NoticeMessageCoroutine(text[reasonTerm]);
        }

        return reasonTerm is not null;
    }
}
