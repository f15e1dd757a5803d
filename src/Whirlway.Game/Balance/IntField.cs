using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>Points a table row at its field of the game state, to read or to write: <c>row.Level(data)++</c>.</summary>
public delegate ref int IntField(DataManager data);
