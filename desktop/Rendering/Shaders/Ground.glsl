// Soil, with grass and paths painted over it. The vertices carry the distance into each, so edges are crisp on a coarse grid.

VARYING vec3 soil;
VARYING vec3 shade;
VARYING vec3 painted;
VARYING vec3 inShadowMap;
VARYING vec2 place;

#ifdef VERTEX
void main() {
    vec3 p = worldPosition(), n = worldNormal();
    gl_Position = viewProjection * vec4(p, 1.0);
    inShadowMap = shadowPosition(p, n);
    soil = color.rgb * tint.rgb;
    shade = ambientLight(n) + pointLight(p, n);
    painted = paint;
    place = p.xz;
}
#else
uniform vec4 _GrassColor, _GrassPatchColor, _GrassRimColor, _PathColor, _SoilShadow, _GrassShadow;
uniform vec4 sand; // xy: how far it has drifted; z: how hard the wind blows, 0 to 1

void main() {
    vec4 n = texture(noise, place * (1.0 / 24.0));
    float ragged = (n.r - 0.5) * 0.9;

    float ripple = abs(fract(dot(place - sand.xy, vec2(0.42, 0.78)) + n.g * 3.2) - 0.5);
    float crest = edge(ripple - 0.36, 12.0) * edge(n.a - 0.42, 5.0);
    float speckle = edge(n.b - 0.5, 7.0) * edge(n.r - 0.45, 6.0);
    vec3 c = soil * (1.0 - 0.05 * speckle + crest * (0.018 + painted.z * (0.05 + 0.05 * sand.z)));

    float intoPath = painted.y + ragged;
    float worn = mix(_PathColor.a, 1.0, max(edge(painted.x - ragged + 0.3, 1.0), 0.8 * painted.z));
    c = mix(c, _PathColor.rgb * (1.0 - 0.08 * speckle), edge(intoPath, 22.0) * worn);

    float intoGrass = min(painted.x - ragged, -intoPath);
    float patchy = 0.6 * edge(n.g + 0.12 * ragged - 0.54, 70.0) + 0.7 * speckle + 0.5 * (n.a - 0.5);
    vec3 grass = mix(_GrassColor.rgb, _GrassPatchColor.rgb, patchy);
    grass = mix(_GrassRimColor.rgb, grass, edge(intoGrass - 0.13, 14.0));
    c *= 1.0 - 0.07 * edge(intoGrass + 0.12, 12.0);
    float grassy = edge(intoGrass, 30.0);
    c = mix(c, grass, grassy);

    // Blue sky on yellow sand makes grey, so each surface keeps some of the sun in its shadows: sand turns mauve, grass teal.
    vec3 kept = mix(_SoilShadow.rgb, _GrassShadow.rgb, grassy);
    pixel = vec4(c * (shade + sunColor.rgb * toSun.y * mix(kept, vec3(1.0), softlySunlit(inShadowMap))), 1.0);
}
#endif
