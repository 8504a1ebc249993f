namespace Orvalin.Game.Player;

/// <summary>
/// The one door for the player's record. A credit or debit changes the record at once and raises
/// <see cref="Changed"/>; hearts, the chest's keys and the items' stock, which the screens read for themselves, are set
/// here too; any other change marks the fields it made (<see cref="Mark"/>). At the end of the frame,
/// before anything is drawn, the record is saved once and each marked field goes up once, in the order in which the
/// frame first marked them, so that a road that marks its fields step by step sends them in its steps' order. A
/// caller that needs the save before the frame ends asks for it with <see cref="FlushNow"/>. The HUD shows the
/// <see cref="Shown"/> amounts, which flights raise as they land. What is won or paid for but not yet handed over,
/// such as a won level during its show or an item still in the air, is a debt: every save writes the record with its
/// debts paid, ahead of the screen.
/// </summary>
public sealed class Purse(PlayerService player)
{
    private static readonly Currency[] Currencies = Enum.GetValues<Currency>();

    private readonly int[] shown = new int[Currencies.Length];
    private readonly List<RecordField> unsent = [];
    private readonly Dictionary<string, Action<LocalUserInfo>> debts = [];
    private bool unsaved;
    private bool flushing;

    /// <summary>Raised for every change of a held or a shown amount.</summary>
    public event Action<PurseChange>? Changed;

    private LocalUserInfo Record => player.PlayerUserInfo;

    public int Held(Currency currency) => Amount(Record, currency);

    private static int Amount(LocalUserInfo record, Currency currency) =>
        currency switch
        {
            Currency.Coin => record.CoinCount,
            Currency.Star => record.StarCount,
            Currency.Gem => record.GemCount,
            _ => record.TrophyCount,
        };

    /// <summary>What the HUD shows. It lags behind <see cref="Held"/> while rewards are flying to it.</summary>
    public int Shown(Currency currency) => shown[(int)currency];

    /// <summary>Adds to what the player holds; a negative amount takes away, whatever is left.</summary>
    /// <param name="shownAtOnce">False when a flight will show it as it lands.</param>
    public void Credit(Currency currency, int amount, bool shownAtOnce = false)
    {
        Hold(Record, currency, Held(currency) + amount);
        if (shownAtOnce)
            shown[(int)currency] += amount;
        Touched(currency);
    }

    /// <summary>Takes an amount away if the player holds that much, and answers whether it did.</summary>
    /// <param name="shownAtOnce">Whether the HUD drops to the new amount at once.</param>
    public bool Debit(Currency currency, int amount, bool shownAtOnce = false)
    {
        if (Held(currency) < amount)
            return false;
        Hold(Record, currency, Held(currency) - amount);
        if (shownAtOnce)
            shown[(int)currency] = Held(currency);
        Touched(currency);
        return true;
    }

    /// <summary>
    /// Takes an amount away for a road that may yet be cut short: until the debt is settled every save gives it back,
    /// so neither the save nor the server hears of it, and the road sends the field once it is done.
    /// </summary>
    public bool Withhold(Currency currency, int amount, string debt)
    {
        if (Held(currency) < amount)
            return false;
        Hold(Record, currency, Held(currency) - amount);
        Raise(currency);
        Owe(debt, record => Hold(record, currency, Amount(record, currency) + amount));
        return true;
    }

    /// <summary>
    /// Sets the player's hearts. The record is saved at the end of the frame; with <paramref name="send"/> the count
    /// goes up then too, and without it the road that changed it sends it at its own step, if at all.
    /// </summary>
    public void SetHearts(int hearts, bool send)
    {
        Record.HeartCount = hearts;
        Keep(RecordField.HeartCount, send);
    }

    /// <summary>Sets an item's stock, which is saved, and sent if asked, as hearts are.</summary>
    public void SetStock(ItemType item, int count, bool send)
    {
        Record.SetStock(item, count);
        Keep(RecordField.Items, send);
    }

    /// <summary>Hands out an item's first stock unless it was opened before, and has it saved.</summary>
    public void OpenStock(ItemType item)
    {
        if (Record.OpenSlot(item))
            RequestSave();
    }

    /// <summary>Sets the keys that the player has won for the club's chest, which are saved and sent.</summary>
    public void SetChestKeys(int keys)
    {
        Record.ClubChestKeyCount = keys;
        Mark(RecordField.ClubChestKeyCount);
    }

    /// <summary>Sets what the HUD shows, as a flight lands or a counter is reset.</summary>
    public void Show(Currency currency, int amount)
    {
        if (shown[(int)currency] == amount)
            return;
        shown[(int)currency] = amount;
        Raise(currency);
    }

    /// <summary>Makes every shown amount catch up with what is held.</summary>
    public void ShowAll()
    {
        foreach (var currency in Currencies)
            Show(currency, Held(currency));
    }

    /// <summary>Registers, or replaces, what the player is owed under a name, and has it saved.</summary>
    public void Owe(string debt, Action<LocalUserInfo> payout)
    {
        debts[debt] = payout;
        RequestSave();
    }

    /// <summary>The debt has been paid into the record, or is no longer owed.</summary>
    public void Settle(string debt) => debts.Remove(debt);

    /// <summary>The record as a save writes it: the live one, or a copy with every debt paid.</summary>
    public LocalUserInfo RecordToSave()
    {
        if (debts.Count == 0)
            return Record;
        var copy = RecordJson.Read<LocalUserInfo>(RecordJson.Write(Record))!;
        foreach (var payout in debts.Values)
            payout(copy);
        return copy;
    }

    /// <summary>Asks for a save at the end of the frame; several in one frame make one.</summary>
    public void RequestSave()
    {
        unsaved = true;
        FlushAtEndOfFrame();
    }

    /// <summary>The record has just been saved, so the end of the frame need not save it again.</summary>
    public void Saved() => unsaved = false;

    /// <summary>The field has changed: the end of the frame saves the record and sends the field, once.</summary>
    public void Mark(RecordField field)
    {
        if (!unsent.Contains(field))
            unsent.Add(field);
        RequestSave();
    }

    /// <summary>Saves, and sends what is marked, now rather than at the end of the frame.</summary>
    /// <returns>Whether the record reached the disk.</returns>
    public bool FlushNow()
    {
        unsaved = false;
        var saved = player.SaveLocalUserInfo();
        SendMarked();
        return saved;
    }

    private static RecordField FieldOf(Currency currency) =>
        currency switch
        {
            Currency.Coin => RecordField.CoinCount,
            Currency.Star => RecordField.StarCount,
            Currency.Gem => RecordField.GemCount,
            _ => RecordField.TrophyCount,
        };

    private static void Hold(LocalUserInfo record, Currency currency, int amount)
    {
        switch (currency)
        {
            case Currency.Coin:
                record.CoinCount = amount;
                break;
            case Currency.Star:
                record.StarCount = amount;
                break;
            case Currency.Gem:
                record.GemCount = amount;
                break;
            default:
                record.TrophyCount = amount;
                break;
        }
    }

    private void Keep(RecordField field, bool send)
    {
        if (send)
            Mark(field);
        else
            RequestSave();
    }

    private void Touched(Currency currency)
    {
        Mark(FieldOf(currency));
        Raise(currency);
    }

    private void Raise(Currency currency) => Changed?.Invoke(new(currency, Held(currency), Shown(currency)));

    private void FlushAtEndOfFrame()
    {
        if (flushing || !player.Owner.IsShown)
            return;
        flushing = true;
        player.StartRoutine(Flush());
    }

    private IEnumerator Flush()
    {
        yield return Wait.EndOfFrame;
        flushing = false;
        if (unsaved)
            player.SaveLocalUserInfo();
        SendMarked();
    }

    private void SendMarked()
    {
        RecordField[] marked = [.. unsent];
        unsent.Clear();
        foreach (var field in marked)
            player.Send(field);
    }
}
