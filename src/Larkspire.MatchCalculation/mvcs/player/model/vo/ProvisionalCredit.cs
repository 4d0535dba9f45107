namespace com.quorvane.larkspire.mvcs.player.model.vo;

/// <summary>
/// An amount added to a balance on the device ahead of the backend, which books the real one and sends it with
/// its next account record. Undone only while no account record arrived since: a record already holds the truth.
/// </summary>
public sealed class ProvisionalCredit
{
    private readonly PlayerVO player;
    private readonly int records;
    private bool undone;

    public ProvisionalCredit(PlayerVO player, int currency, long amount)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentOutOfRangeException.ThrowIfLessThan(currency, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(currency, 6);
        this.player = player;
        Currency = currency;
        Amount = amount;
        records = player.balanceRecords;
        Add(amount);
    }

    /// <summary>The balance's number, 1 (budget) to 6.</summary>
    public int Currency { get; }

    public long Amount { get; }

    /// <summary>Takes the amount back unless an account record arrived since the credit; true when it did.</summary>
    public bool Undo()
    {
        if (undone || player.balanceRecords != records)
        {
            return false;
        }

        undone = true;
        Add(-Amount);
        return true;
    }

    private void Add(long amount)
    {
        switch (Currency)
        {
            case 1:
                player.currency1 += amount;
                break;
            case 2:
                player.currency2 += amount;
                break;
            case 3:
                player.currency3 += amount;
                break;
            case 4:
                player.currency4 += amount;
                break;
            case 5:
                player.currency5 += amount;
                break;
            default:
                player.currency6 += amount;
                break;
        }
    }
}
