namespace Smoke;

public sealed class MostTestsFirstTests
{
    [Theory]
    [InlineData(typeof(SagaMapSceneTests), 6)] // two facts, two theories of two rows
    [InlineData(typeof(LanguagesAndWindowShapesTests), 13)] // member data rows counted
    [InlineData(typeof(RevivesScreenTests), 7)]
    [InlineData(typeof(PlayLevelTests), 1)]
    public void A_class_counts_its_facts_and_every_row_of_its_theories(Type type, int cases) =>
        Assert.Equal(cases, MostTestsFirst.Cases(type));
}
