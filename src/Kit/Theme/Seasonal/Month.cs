namespace QVKit.Theme.Seasonal;

/// <summary>The months of the year, as the seasonal month table names them.</summary>
public enum Month
{
    January = 0,
    February = 1,
    March = 2,
    April = 3,
    May = 4,
    June = 5,
    July = 6,
    August = 7,
    September = 8,
    October = 9,
    November = 10,
    December = 11,
}
