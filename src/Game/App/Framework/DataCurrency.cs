using System.Text.Json.Serialization;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

public enum CurrencyType
{
    Gold = 0,
}

/// <summary>The stored currency amounts, indexed by the low byte of the currency type.</summary>
public sealed class CurrencySave
{
    public List<int>? dataList = new();
}

/// <summary>
/// The framework's currency amounts, stored as "DataCurrency". Credits and debits change memory
/// only; the record reaches the store with the next save (a pause, the quit).
/// </summary>
public class DataCurrency : GameData
{
    public CurrencySave? saveData;

    /// <summary>Raised with the currency, its new amount and whether the change shows an effect.</summary>
    public event Action<CurrencyType, int, bool>? OnValueChange;

    [JsonIgnore]
    public CurrencySave? DataSave => saveData;

    static int Index(CurrencyType type) => (int)type & 0xFF;

    public override void LoadData() => saveData = DataManager.Instance.LoadData<CurrencySave>(GetName());

    /// <summary>A record with at least one amount; a stored record with an empty list counts as none.</summary>
    public override bool HasData() => saveData?.dataList is { Count: > 0 };

    public override void NewData()
    {
        saveData = new CurrencySave { dataList = new List<int> { 0 } };
        SaveData();
    }

    public override void SaveData()
    {
        if (saveData != null) DataManager.Instance.SaveData(GetName(), saveData);
    }

    public void Credit(CurrencyType type, int value, bool hasEffect, string source)
    {
        if (value == 0) return;
        List<int>? list = Amounts();
        if (list == null) return;
        int i = Index(type);
        while (list.Count <= i) list.Add(0);
        list[i] = (int)Math.Clamp((long)list[i] + value, int.MinValue, int.MaxValue);
        OnValueChange?.Invoke(type, list[i], hasEffect);
    }

    public bool Debit(CurrencyType type, int value, bool hasEffect, string reason)
    {
        if (!Enough(type, value)) return false;
        List<int>? list = Amounts();
        if (list == null) return false;
        int i = Index(type);
        while (list.Count <= i) list.Add(0);
        list[i] = (int)Math.Clamp((long)list[i] - value, int.MinValue, int.MaxValue);
        OnValueChange?.Invoke(type, list[i], hasEffect);
        return true;
    }

    public bool Enough(CurrencyType type, int value) => GetCurrency(type) >= value;

    public bool Enough(int type, int value) => Enough((CurrencyType)type, value);

    public int GetCurrency(CurrencyType type)
    {
        List<int>? list = saveData?.dataList;
        int i = Index(type);
        return list != null && i < list.Count ? list[i] : 0;
    }

    List<int>? Amounts()
    {
        if (saveData == null)
        {
            Log.Error($"{GetName()} has no record yet; the change is ignored.");
            return null;
        }
        return saveData.dataList ??= new List<int>();
    }
}
