/// <summary>What the next start needs to pay offline earnings, saved as "OfflineEarnings"; a new one holds zeros.</summary>
[Serializable]
public class OfflineEarningsData
{
    /// <summary>The last quit as a packed local date-time (<see cref="DateTime.ToBinary"/>); 0 when never written.</summary>
    public long lastPlayTimeBinary;
    public float savedTotalDPS;
    public float savedEnemyMaxHealth;
}
