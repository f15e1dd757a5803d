namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Bodies that move as one group. A stun of any of them holds them all and freezes the group's jostling; each of their stuns
/// frees the group again as it ends, even while another still holds its own body.
/// </summary>
public sealed class Crowd
{
    private readonly List<BarrelBandit> members = [];

    public bool Stunned { get; set; }

    public IReadOnlyList<BarrelBandit> Members => members;

    public void Join(BarrelBandit member) => members.Add(member);
}
