using Zidir.Engine.Core;

namespace Zidir.App.Services;

/// <summary>
/// The social-network sign-in. The desktop game has no online account service, so there is
/// nothing to sign in to: a scene that carries this component says so once in the log.
/// </summary>
public class FacebookMgr : Component
{
    public const string NoServiceLine = "No online account service on the desktop: social sign-in is not available.";

    protected override void Awake() => Log.Info(NoServiceLine);
}
