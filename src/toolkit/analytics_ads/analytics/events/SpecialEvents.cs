namespace Tamo.TamoToolKit.Runtime;

/// <summary>The player's balances, for trackers that take them apart from the payload.</summary>
public sealed class CurrentBalanceEvent : DesignEventBasic
{
    public CurrentBalanceEvent() => EventName = "CurrentBalance";

    public IReadOnlyDictionary<string, string> ValuesOfCurrency { get; private set; } = new EventValues();

    public new CurrentBalanceEvent SetValues(IReadOnlyDictionary<string, string> balances)
    {
        ValuesOfCurrency = balances;
        return this;
    }
}

/// <summary>A new player level and the balances at that moment, apart from the payload.</summary>
public sealed class LevelUpEvent : DesignEventBasic
{
    public LevelUpEvent() => EventName = "LevelUp";

    public int Level { get; private set; }

    public IReadOnlyDictionary<string, string> Balance { get; private set; } = new EventValues();

    public LevelUpEvent SetValues(int level, IReadOnlyDictionary<string, string> balance)
    {
        (Level, Balance) = (level, balance);
        return this;
    }
}

/// <summary>Marks an event as a completed payment.</summary>
public sealed class PaymentSuccessEvent(DesignEventExtended source) : DesignEventBasic(source);

/// <summary>Marks an event as a payment that the store is still processing.</summary>
public sealed class PaymentProcessingEvent(DesignEventExtended source) : DesignEventBasic(source);
