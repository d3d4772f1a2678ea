namespace QVKit.Typography;

/// <summary>The outline or effect style of a text; widgets store the numbers, so they are part of the asset format.</summary>
public enum FontStroke
{
    None = 0,
    BlackSDF = 1,
    BlackStroke = 2,
    BlackThickStroke = 3,
    DarkBlueStroke1 = 4,
    DarkBlueStroke = 5,
    DarkBrownStroke = 6,
    DarkGreenStroke = 7,
    DarkGreenStroke2 = 8,
    DarkOrange2Stroke = 9,
    DarkOrangeStroke = 10,
    DarkPurpleStroke2 = 11,
    DarkPurpleStroke = 12,
    DarkRed2Stroke = 13,
    DarkRedStroke = 14,
    GreyStroke2 = 15,
    GreyStroke = 16,
    InnerShadow = 17,
    LightBlue2Stroke = 18,
    LightBlue3Stroke = 19,
    LightBlue4Stroke = 20,
    LightBlueStroke1 = 21,
    LightBlueStroke = 22,
    LightSkinStroke = 23,
    SDFInnerShadow = 24,
    Black = 25,
}
