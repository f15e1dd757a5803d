namespace Whirlway.Game.Cloud;

/// <summary>
/// What an upload about to go changes in the record of the uploads sent: the last one sent with its save, the unsent mark, and the
/// earlier uploads that held the same save.
/// </summary>
internal readonly record struct SentRecord(string LastSent, string Unsent, string SameSave);
