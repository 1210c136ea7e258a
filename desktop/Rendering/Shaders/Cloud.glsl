// Clouds can fill the screen, so their light is worked out at the vertices. A puff thins out just short of its mesh's
// outline, which leaves it soft and round however few corners it has; its alpha is the share of samples it covers.

VARYING float light;
VARYING vec2 slope; // of the surface, across the line of sight
VARYING vec3 lit;

#ifdef VERTEX
void main() {
    vec3 p = worldPosition(), n = worldNormal();
    vec2 breath = wave(eye.w * vec2(0.13, 0.09) + modelX.w * vec2(0.37, 0.21) + modelZ.w * vec2(0.29, 0.43));
    p += vec3(0.16 * breath.y, 0.12 * breath.x, 0.0);
    gl_Position = viewProjection * vec4(p, 1.0);

    vec3 toEye = normalize(eye.xyz - p), side = normalize(vec3(toEye.z, 0.0, -toEye.x));
    slope = vec2(dot(n, side), dot(n, cross(toEye, side)));

    // Light wraps far around a puff, and the hollows between puffs get less of it.
    light = 0.17 + 0.3 * dot(n, toSun.xyz) + 0.4 * slope.y + 0.12 * min(p.y, 2.6);
    lit = tint.rgb;
}
#else
uniform vec4 _ShadeColor;

void main() {
    pixel = vec4(mix(_ShadeColor.rgb, lit, smoothstep(0.0, 1.0, light)), edge(0.8 - dot(slope, slope), 7.0));
}
#endif
