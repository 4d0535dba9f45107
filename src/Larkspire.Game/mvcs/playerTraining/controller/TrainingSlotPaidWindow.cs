using System.Globalization;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>The end of the fourth slot's paid window, kept as decimal text under the slot model's preference key.</summary>
public static class TrainingSlotPaidWindow
{
    public const int PREMIUM_SLOT = 3;

    public static bool Exists(ITrainingSlotModel slotModel) => LocalPreferences.Store.HasKey(slotModel.PlayerPrefsKey);

    /// <summary>The stored end, Unix ms; 0 for none or text that is no number.</summary>
    public static long Read(ITrainingSlotModel slotModel) =>
        long.TryParse(LocalPreferences.Store.GetString(slotModel.PlayerPrefsKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var end) ? end : 0;

    public static void Store(ITrainingSlotModel slotModel, long end) =>
        LocalPreferences.Store.SetString(slotModel.PlayerPrefsKey, end.ToString(CultureInfo.InvariantCulture));

    /// <summary>The fourth slot closes again once its training is over.</summary>
    public static void CloseAfter(ITrainingSlotModel slotModel, int slotIndex)
    {
        if (slotIndex == PREMIUM_SLOT && Exists(slotModel))
        {
            LocalPreferences.Store.DeleteKey(slotModel.PlayerPrefsKey);
        }
    }
}
