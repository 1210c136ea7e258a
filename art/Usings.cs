global using System.Numerics;
global using Kelvadan.Engine.Assets;
global using Kelvadan.Engine.Audio;
global using Kelvadan.Engine.Graphics;
global using Kelvadan.Engine.Maths;
global using Kelvadan.Engine.Physics;
global using Kelvadan.Engine.Scenes;
global using Tovrenna.Art.Kit;
