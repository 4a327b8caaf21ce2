/*
 * Checks that SoftwareRenderer.IsSoftware tells software rasterizers from graphics cards by the
 * renderer string; the Radeon row also contains "LLVM", so that word alone must not decide, and an
 * empty string counts as hardware.
 */
using Quibbo.Desktop.Rendering;

namespace Quibbo.Desktop.Tests.Rendering;

public sealed class SoftwareRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Only_software_rasterizers_give_up_multisampling(string renderer, bool software) =>
        Assert.Equal(software, SoftwareRenderer.IsSoftware(renderer));
}
