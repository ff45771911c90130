namespace Zidir.GunSim;

/// <summary>What a shot shows on the firing screen: the ammunition display and the white flash.</summary>
public interface IGunView
{
    /// <summary>Shows <paramref name="count"/> bullets (a row of icons, a counter, or nothing when below 0).</summary>
    void UpdateBullet(int count);

    /// <summary>Switches the display to its counter form.</summary>
    void SetBulletText();

    /// <summary>Writes the counter without changing the form.</summary>
    void UpdateBulletText(int count);

    /// <summary>Flashes the screen white for a moment.</summary>
    void ShowFlashScreen();

    /// <summary>Opens the out-of-ammo prompt.</summary>
    void ShowOutOfAmmo();
}
