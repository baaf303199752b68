/*
 * Builds a panel's log lines from the time, the panel's ToString and a text; ToString also serves
 * in the error text of GetPanelByName.
 */
namespace Kestrune.Panel;

public partial class Panel
{
    public const bool xLogAll = true, xLogStatus = true, xLogStatusChange = true;

    /// <summary>Logs every change of this panel's status.</summary>
    public bool xLog;

    /// <summary>The real time since start-up, in seconds.</summary>
    public static string xLogTime => World.Current.Time.RealNow.ToString("#.000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Does not look at xLog, so callers check it first, as ProcessStatus does.
    /// </summary>
    public void xLogPrint(string text) => Log.Info($"LOG:{xLogTime}: Panel:{this}: {text}");

    public override string ToString() =>
        $"Panel:{SafeNameOf(Name)}, status:{Status}, anim:{DescribeAnimator()}, hy:{HierarchyPath}";

    string DescribeAnimator()
    {
        // Covers both a missing animator and one that is not running.
        if (!HasRunningAnimator) return "disabled";

        var state = Animator.State;
        string stop = Toolkit.IsAnimatorPlaying(Animator) ? "" : "|STOP";
        return FormattableString.Invariant($"{state.Name}{stop}|L:{state.IsLooping}|T:{state.NormalizedTime / state.Length}");
    }
}
