using Engine;
using Engine.UI;

namespace QVKit.Level.LevelSystems;

/// <summary>What a star piece's base image shows: a picture and the tint over it.</summary>
public readonly record struct StarBackground(Sprite Sprite, Color Tint);
