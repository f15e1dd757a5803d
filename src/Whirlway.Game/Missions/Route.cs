namespace Whirlway.Game.Missions;

/// <summary>
/// A go-button's destination: the panel, its page and sub-page, and the button of the row the mission is about, which is brought
/// into view (and pointed at, on the first page). <paramref name="SubPage"/> is a skill or stat sub-page, or the costume item.
/// </summary>
public sealed record Route(Place Place, int Page = 0, int SubPage = -1, string? Row = null, CostumeKind Costume = default);
