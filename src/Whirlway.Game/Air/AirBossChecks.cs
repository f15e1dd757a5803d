namespace Whirlway.Game.Air;

/// <summary>
/// The entries of a boss list as they stood when it was last checked. A list is checked as it opens, and the main scene's also
/// after its reset or skip; between those it shows what it saw then, even across the day's change.
/// </summary>
public sealed class AirBossChecks
{
    private readonly DataManager data;
    private readonly AirEntry[] entries = new AirEntry[AirBossTable.Count + 1];

    public AirBossChecks(DataManager data)
    {
        this.data = data;
        AirBossCheckFunction();
    }

    public AirEntry this[AirBossRow row] => entries[row.Number];

    public void AirBossCheckFunction()
    {
        foreach (var row in AirBossTable.All)
        {
            entries[row.Number] = AirChain.StateOf(data, row);
        }
    }
}
