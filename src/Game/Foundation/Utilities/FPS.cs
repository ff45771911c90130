using Zidir.Engine.Core;

namespace Zidir.Foundation.Utilities;

/// <summary>A marker component with no behaviour; the frame-time overlays live in App/Framework (<c>FPSDisplay</c>).</summary>
public sealed class FPS : Component;
