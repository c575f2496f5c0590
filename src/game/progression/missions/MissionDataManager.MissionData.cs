using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

public sealed partial class MissionDataManager
{
    /// <summary>
    /// One mission: its targets as running totals, one a level, and the god stones each level pays. How many
    /// levels are cleared and how far the player has come both live in the save store.
    /// </summary>
    public sealed class MissionData
    {
        public string name = "";
        public int platform;
        public string kind = "";
        public int viewId;
        public int id;
        public float[] num = [];
        public int reward;
        public string saveKey = "";
        public string idName = "";

        static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

        public string GetKey() => string.Format(Invariant, "mission_{0}_{1}", kind, id);

        public int GetState() => PlayerPrefsEx.GetInt(GetKey(), 0);

        bool OneLevel => num.Length <= 1;

        public bool IsClear() => OneLevel ? GetState() != 0 : GetState() >= num.Length;

        /// <summary>The target of the next level; 0 when every level is cleared.</summary>
        public float GetNum()
        {
            var state = GetState();
            return state >= 0 && state < num.Length ? num[state] : 0;
        }

        public float GetNowValue() => PlayerPrefsEx.GetFloat(saveKey, 0);

        /// <summary>Clears one level and counts it; pays nothing and shows nothing.</summary>
        public void Clear()
        {
            var state = GetState();
            if (OneLevel)
            {
                PlayerPrefsEx.SetInt(GetKey(), 1);
                EventLog.Instance.LogEvent("mission_" + idName);
            }
            else
            {
                PlayerPrefsEx.SetInt(GetKey(), state + 1);
                EventLog.Instance.LogEvent("mission_" + idName + "_" + state.ToString(Invariant));
            }
        }

        public void DeleteMission()
        {
            PlayerPrefsEx.SetFloat(saveKey, 0);
            PlayerPrefsEx.SetInt(GetKey(), 0);
        }

        /// <summary>The localised name, a format text whose {0} takes the target.</summary>
        public string GetName() => Localizer.Localize(name).Replace("\\n", "\r\n", StringComparison.Ordinal);

        public string GetStateText() =>
            OneLevel ? IsClear() ? clearStr : noClearStr : string.Format(Invariant, "Lv{0} ", GetState() + 1);

        public int GetKindNum() => kind switch { "day" => 1, "sub" => 2, _ => 0 };

        public void SetName(string text) => name = text;

        public int SetPlatform() => platform;

        /// <summary>The name with its target filled in, as the lists and the toast show it.</summary>
        public string Title(string target)
        {
            try
            {
                return string.Format(Invariant, GetName(), target);
            }
            catch (FormatException)
            {
                // A translation with a broken placeholder still names the mission.
                return GetName();
            }
        }

        public override string ToString() => idName;
    }
}
