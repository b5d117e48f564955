using Vrindo.Record;

namespace Vrindo.MiniGame;

/// <summary>One field of the game record, named once where a game is described, read and written
/// through the record the game has now.</summary>
public sealed record RecordField<T>(Func<GameData, T> Get, Action<GameData, T> Set);
