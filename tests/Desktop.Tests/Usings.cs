global using System.Numerics;
global using Kelvadan.Engine.Graphics;
global using Kelvadan.Engine.Maths;
global using Tovrenna.Desktop.Rendering;
global using Tovrenna.Desktop.Windowing;
global using Size = System.Drawing.Size;
