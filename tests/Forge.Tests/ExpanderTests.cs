/*
 * Feeds short recipe texts through Kitchen.Read and compares what comes out: the v of each recipe,
 * joined with bars, or the exact message of the RecipeException.
 */
namespace Velkaris.Forge.Tests;

public class ExpanderTests
{
    /// <summary>
    /// With n = 3 the sums are 1 + 6 = 7, 4 / -8 = -0.5 and 3 % 2 = 1. A list with a bar splits
    /// there and not at its spaces, and the range 1..0 is empty. A Define may follow its use.
    /// </summary>
    [Theory]
    [InlineData("<Let n='3' /><A v='{1+n*2} {(1+n)/-8} {n%2}' />", "7 -0.5 1")]
    [InlineData("<Each i='1..3' w='a b c'><A v='{w}{i}' /></Each>", "a1|b2|c3")]
    [InlineData("<Each w='a b | c'><A v='{w}' /></Each><Each i='1..0'><A v='never' /></Each>", "a b|c")]
    [InlineData("<D /><D p='given' /><Define as='D' p='default'><A v='{p}' /></Define>", "default|given")]
    [InlineData("<Define as='D'><Each i='1 2'><Inner /></Each></Define><D><A v='{i}' /></D>", "1|2")]
    [InlineData("<Each t='0|1|x'><If test='{t}'><A v='{t}' /></If></Each>", "1|x")]
    [InlineData("<Pick of='b'><Case is='a'><A v='1' /></Case><Case is='b'><A v='2' /></Case></Pick>", "2")]
    public void Shorthand_is_spelled_out(string elements, string values) =>
        Assert.Equal(values, string.Join('|', Kitchen.Read(elements).Select(recipe => recipe.Text("v", ""))));

    [Theory]
    [InlineData("\n<A v='{missing}' />", "test.xml:2: \"missing\" has no value")]
    [InlineData("<A v='{1+}' />", "test.xml:1: can't work out {1+}")]
    [InlineData("<Define as='D' />\n\n<D typo='1' />", "test.xml:3: D has no parameter \"typo\"")]
    [InlineData("<Define as='D'><D /></Define><D />", "test.xml:1: D uses itself")]
    [InlineData("<Each a='1 2' b='1' />", "test.xml:1: Each needs lists of one length")]
    public void A_mistake_names_its_file_and_line(string elements, string message) =>
        Assert.Equal(message, Assert.Throws<RecipeException>(() => Kitchen.Read(elements)).Message);
}
