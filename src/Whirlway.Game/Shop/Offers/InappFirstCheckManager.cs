namespace Whirlway.Game.Shop.Offers;

/// <summary>One-time changes to older saves. They run before the store can be used, so they never touch what was just obtained.</summary>
internal static class InappFirstCheckManager
{
    private const long PenguinRefund = 400_000;

    public static void Run(DataManager data)
    {
        Reopen(data.mayPackage, ref data.isUpdate20210427FirstCheck, ref data.isUpdate20210427LastCheck);
        Reopen(data.junePackage, ref data.isUpdate20210524FirstCheck, ref data.isUpdate20210524LastCheck);
        if (Reopen(data.julyPackage, ref data.isUpdate20210705FirstCheck, ref data.isUpdate20210705LastCheck) && data.penguinCostumePackage)
        {
            Currency.Mileage.Add(data, PenguinRefund);
        }
    }

    private static bool Reopen(Numbered<bool> tiers, ref bool begun, ref bool finished)
    {
        if (begun)
        {
            return false;
        }

        Array.Clear(tiers.Items);
        begun = finished = true;
        return true;
    }
}
