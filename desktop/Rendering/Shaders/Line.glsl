// A row of chevrons that point along a ribbon, from its start to its end.

VARYING vec4 ribbon; // in widths: along, across and what is left; w: the same way along, scrolled
VARYING vec4 shade;

#ifdef VERTEX
uniform vec4 _TextureOffset;

void main() {
    gl_Position = viewProjection * vec4(worldPosition(), 1.0);
    float widths = length(vec3(modelX.z, modelY.z, modelZ.z)) / length(vec3(modelX.x, modelY.x, modelZ.x));
    float along = position.z * widths;
    ribbon = vec4(along, position.x, widths - along, along + 2.0 * fract(_TextureOffset.x) * 1.3);
    shade = tint;
}
#else
uniform vec4 _OutlineColor;

void main() {
    float across = abs(ribbon.y);
    float phase = (fract((ribbon.w + across * 0.85) / 1.3) - 0.5) * 1.3;
    float inside = min((0.28 - abs(phase)) * 0.76, 0.48 - across);
    float fade = edge(ribbon.x - 1.4, 1.0) * edge(ribbon.z - 1.0, 1.0);
    pixel = vec4(mix(_OutlineColor.rgb, shade.rgb, edge(inside - 0.075, 26.0)), shade.a * edge(inside, 26.0) * fade);
}
#endif
