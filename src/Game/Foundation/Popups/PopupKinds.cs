namespace Zidir.Foundation.Popups;

/// <summary>The buttons of a notice dialog.</summary>
public enum PopupType
{
    YesNo = 0,
    Ok = 1,
}

/// <summary>How long a toast stays.</summary>
public enum ToastLength
{
    Normal = 0,
    Long = 1,
}
