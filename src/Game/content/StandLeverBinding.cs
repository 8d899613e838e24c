using Platform;

namespace Morvane.Content;

/// <summary>Binds one switch button of a stand panel to the stand with its index. A scene copies the
/// button's listener by its target, so the listener is a method of a component in the scene, not a closure.</summary>
internal sealed class StandLeverBinding : Component
{
    public Lv5Stand? stand;
    public int index;

    public void Press() => stand?.OnPressToggleButton(index);
}
