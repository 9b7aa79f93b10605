using Engine.Diagnostics;

/// <summary>
/// What the two equipment lists share: loading (the saved list when there is one, else a list built from the
/// templates) and the sum of their effects. A save that cannot be read at all, empty entries in a read list and
/// templates without an effect are content no caller expects, so they are reported and passed over here once.
/// </summary>
internal static class EquipmentLists
{
    public static List<TItem> LoadOrBuild<TTemplate, TItem>(string fileName, List<TTemplate> templates, Func<TTemplate, TItem> make)
        where TTemplate : EquipmentData
        where TItem : class
    {
        if (SaveSystem.SaveExists(fileName))
        {
            List<TItem>? loaded = SaveSystem.LoadData<List<TItem>>(fileName);
            if (loaded is not null)
            {
                int dropped = loaded.RemoveAll(static item => item is null);
                if (dropped > 0)
                {
                    Log.Warning($"Save \"{fileName}\" held {dropped} empty entries; they were left out.");
                }

                return loaded;
            }

            Log.Warning($"Save \"{fileName}\" could not be read; starting from the templates.");
        }

        List<TItem> built = new();
        for (int i = 0; i < templates.Count; i++)
        {
            TTemplate template = templates[i];
            if (template?.effect is null)
            {
                Log.Error($"Template {i} ({template?.equipmentName ?? "missing"}) for \"{fileName}\" has no effect; it was left out.");
                continue;
            }

            built.Add(make(template));
        }

        return built;
    }

    /// <summary>
    /// 1 plus the values, in list order and in single precision, of the effects of <paramref name="type"/> that
    /// count; <paramref name="countedEffect"/> gives an item's effect when the item counts, else null.
    /// </summary>
    public static float EffectFactor<TItem>(List<TItem> items, EquipmentEffectType type, Func<TItem, EquipmentEffect?> countedEffect)
    {
        float total = 1.0f;
        foreach (TItem item in items)
        {
            if (countedEffect(item) is { } effect && effect.effectType == type)
            {
                total += effect.value;
            }
        }

        return total;
    }
}
