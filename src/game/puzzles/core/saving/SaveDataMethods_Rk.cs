namespace Tarvelle.Game.Puzzles;

/// <summary>For looking into a save that is kept in the stored settings.</summary>
public sealed class SaveDataMethods_Rk
{
    public string s_SplitEntry = $"{SaveText.EntryEnd}";
    public string s_SplitValues = $"{SaveText.ValueEnd}";

    public void parseString(string key)
    {
        foreach (var entry in returnArray(key))
            Log.Info($"ID : {entry} / Number of values :{entry.Split(s_SplitValues).Length}");
    }

    public string[] returnArray(string key) => StoredSettings.GetString(key).Split(s_SplitEntry);
}
