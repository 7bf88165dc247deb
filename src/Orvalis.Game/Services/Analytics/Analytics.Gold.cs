/*
 * Reports gold income and spending as analytics events, one by one or summed. The two public event
 * methods wrap their arguments in a GoldTransaction for Report, which sends it at once or, after
 * UseTransactionBuffer, merges it into the held list. PushTransactionList sends that list and ends
 * the buffering. OnFocus calls it too, so a change of focus also closes an open buffer.
 */
namespace Orvalis.Game.Services;

public sealed partial class Analytics
{
    /// <param name="Side">"source" or "target".</param>
    sealed record GoldTransaction(string EventName, string Side, string Reason, long Sum);

    readonly List<GoldTransaction> transactions = [];
    bool useTransactionBuffer;

    public void EventPiastrIn(string source, int sum) => Report(new("Gold_Earned", "source", source, sum));

    public void EventPiastrOut(string target, int sum) => Report(new("Gold_Spend", "target", target, sum));

    /// <summary>While a trade screen is open, gold events are summed by reason instead of being sent one by one.</summary>
    public void UseTransactionBuffer()
    {
        Debug("UseTransactionBuffer()...");
        useTransactionBuffer = true;
    }

    public void PushTransactionList()
    {
        // Without a ConfigPanel the list and the flag both stay as they are, so buffering goes on
        // and a later push sends the held sums.
        if (ConfigPanel.Singleton == null)
        {
            Debug("Push analytics about gold transactions... ignore");
            return;
        }
        Debug($"Push analytics about gold transactions... count: {transactions.Count}");
        transactions.ForEach(Send);
        transactions.Clear();
        useTransactionBuffer = false;
    }

    void Report(GoldTransaction transaction)
    {
        if (isDisabledAnalytics)
            return;
        if (!useTransactionBuffer)
        {
            Send(transaction);
            return;
        }
        // Spending 100 and then 50 on the same target leaves one Gold_Spend of 150, now at the end
        // of the list. Income with the same reason has another event name and stays apart.
        if (
            transactions.Find(held => held.EventName == transaction.EventName && held.Reason == transaction.Reason) is
            { } earlier
        )
        {
            transactions.Remove(earlier);
            transaction = transaction with { Sum = earlier.Sum + transaction.Sum };
        }
        transactions.Add(transaction);
        LogTransactionList("after add ...");
    }

    void Send(GoldTransaction gold) =>
        SendEvent(gold.EventName, new() { [gold.Side] = gold.Reason, ["sum"] = gold.Sum.ToString() });

    void LogTransactionList(string logId) =>
        Debug(
            $"{logId}  transactions.Count: {transactions.Count}\n"
                + string.Concat(transactions.Select((gold, i) => $"{i}  {gold.EventName}  {gold.Reason}  {gold.Sum}\n"))
        );
}
