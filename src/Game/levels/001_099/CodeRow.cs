using Platform;

namespace Morvane;

/// <summary>What level 17's two code rows (the chest's and the gate's) share: entering a button's value
/// against the code, and showing a button pressed or released.</summary>
internal static class CodeRow
{
    /// <summary>True, and one more entry matched, when <paramref name="id"/> is the code's next value.</summary>
    public static bool Press(List<int> answers, ref int index, int id)
    {
        if (index >= answers.Count || id != answers[index]) return false;
        index++;
        return true;
    }

    /// <summary>Shows the pressed or the released picture; a pressed button takes no touch.</summary>
    public static void Show(Unit button, SceneObject? on, SceneObject? off, bool lit)
    {
        on?.SetActive(lit);
        off?.SetActive(!lit);
        button.IsInactive = lit;
    }
}
