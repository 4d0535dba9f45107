namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>One bound row of a game context table: its position in the table (from 1), its key and the call that binds it.</summary>
public sealed record GameBindingRow<TBinder>(int Position, Type Key, Action<TBinder> Bind);
