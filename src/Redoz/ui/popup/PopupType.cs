namespace Redoz;

/// <summary>The buttons of a notice: yes and no, or a single ok.</summary>
public enum PopupType
{
    YesNo = 0,
    Ok = 1,
}
