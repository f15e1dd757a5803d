namespace Whirlway.Game.State;

/// <summary>A one-time grant of time pieces for each highly enhanced aurora, made when the main scene starts.</summary>
public static class AuroraCompensation
{
    private const int QualifyingLevel = 8;
    private const long TimePiecesEach = 10_000;

    /// <summary>True when something was paid, so that the time-piece counter needs a refresh.</summary>
    public static bool Grant(DataManager data)
    {
        if (data.isUpdate20210428FirstCheck)
        {
            return false;
        }

        data.isUpdate20210428FirstCheck = true;
        var auroras = data.auroraLevel.Count(level => level >= QualifyingLevel);
        Currency.TimePiece.Add(data, auroras * TimePiecesEach);
        data.isUpdate20210428LastCheck = true;
        return auroras > 0;
    }
}
