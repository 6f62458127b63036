using Hoseline.Desktop.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class FilterPassTests
{
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(1.25f, 460)]
    [InlineData(2.5f, 100)]
    [InlineData(3.75f, 460)]
    public void TheRollingBar_CrossesTheAreaOncePerRoll_AndStartsAgainAtTheTop(float seconds, int top)
    {
        var area = new PixelRect(0, 100, 1280, 720);
        Assert.Equal(top, FilterPass.BarTop(area, seconds));
    }
}
