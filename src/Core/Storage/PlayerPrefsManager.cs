/*
 * Offers yes-or-no flags as static properties, each kept under its own key in the preferences
 * through PlayerPrefsWrapper. Nothing is cached here: a getter looks the flag up at each read, and
 * a setter passes it on at once. The wrapper finds the store through the current stage, so a stage
 * with a SaveStore must exist before the first use.
 */
namespace Plumfeld.Core.Storage;

/// <summary>The flags that belong to this computer rather than to the player. Each is false until set.</summary>
public static class PlayerPrefsManager
{
    /// <summary>
    /// The keys are what the save file holds: after renaming one, a flag that was set reads as
    /// false.
    /// </summary>
    private const string GdprAcceptedKey = "gdpr_accepted";
    private const string IsShowAttPermissionKey = "att_permission";
    private const string IsCameraPermissionAskedKey = "is_camera_permission_asked";
    private const string IsCameraPermissionAskedPremiumKey = "is_camera_permission_premium_asked";
    private const string IsArTutorialFinishedKey = "is_ar_tutorial_finished";

    public static bool GdprAccepted
    {
        get => PlayerPrefsWrapper.GetBool(GdprAcceptedKey);
        set => PlayerPrefsWrapper.SetBool(GdprAcceptedKey, value);
    }

    public static bool IsShowAttPermission
    {
        get => PlayerPrefsWrapper.GetBool(IsShowAttPermissionKey);
        set => PlayerPrefsWrapper.SetBool(IsShowAttPermissionKey, value);
    }

    public static bool IsCameraPermissionAsked
    {
        get => PlayerPrefsWrapper.GetBool(IsCameraPermissionAskedKey);
        set => PlayerPrefsWrapper.SetBool(IsCameraPermissionAskedKey, value);
    }

    public static bool IsCameraPermissionAskedPremium
    {
        get => PlayerPrefsWrapper.GetBool(IsCameraPermissionAskedPremiumKey);
        set => PlayerPrefsWrapper.SetBool(IsCameraPermissionAskedPremiumKey, value);
    }

    public static bool IsArTutorialFinished
    {
        get => PlayerPrefsWrapper.GetBool(IsArTutorialFinishedKey);
        set => PlayerPrefsWrapper.SetBool(IsArTutorialFinishedKey, value);
    }
}
